using System.Runtime.CompilerServices;

namespace Kestrune.Core.Model;

/// <summary>The verbosity that a kind of <see cref="LogLine{TLevel}"/> is written at.</summary>
public interface ILogLineLevel
{
    static abstract Log.Verbosity Verbosity { get; }
}

public readonly struct MediumLogLevel : ILogLineLevel
{
    public static Log.Verbosity Verbosity => Log.Verbosity.medium;
}

public readonly struct HighLogLevel : ILogLineLevel
{
    public static Log.Verbosity Verbosity => Log.Verbosity.high;
}

/// <summary>An interpolated message at the level's verbosity. Its holes are evaluated only when the line is written.</summary>
[InterpolatedStringHandler]
public ref struct LogLine<TLevel> where TLevel : ILogLineLevel
{
    private DefaultInterpolatedStringHandler _text;

    public LogLine(int literalLength, int formattedCount, ILog log, out bool wanted)
    {
        IsWanted = wanted = log.Writes(TLevel.Verbosity);
        if (wanted)
            _text = new DefaultInterpolatedStringHandler(literalLength, formattedCount);
    }

    internal bool IsWanted { get; }

    public void AppendLiteral(string text) => _text.AppendLiteral(text);
    public void AppendFormatted<T>(T value, string? format = null) => _text.AppendFormatted(value, format);

    internal string Finish() => _text.ToStringAndClear();
}
