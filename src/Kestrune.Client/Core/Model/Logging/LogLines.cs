using System.Runtime.CompilerServices;

namespace Kestrune.Core.Model;

/// <summary>An interpolated message at medium verbosity. Its holes are evaluated only when the line is written.</summary>
[InterpolatedStringHandler]
public ref struct MediumLogLine
{
    private DefaultInterpolatedStringHandler _text;

    public MediumLogLine(int literalLength, int formattedCount, ILog log, out bool wanted)
    {
        IsWanted = wanted = log.Writes(Log.Verbosity.medium);
        if (wanted)
            _text = new DefaultInterpolatedStringHandler(literalLength, formattedCount);
    }

    internal bool IsWanted { get; }

    public void AppendLiteral(string text) => _text.AppendLiteral(text);
    public void AppendFormatted<T>(T value, string? format = null) => _text.AppendFormatted(value, format);

    internal string Finish() => _text.ToStringAndClear();
}

/// <summary>An interpolated message at high verbosity. Its holes are evaluated only when the line is written.</summary>
[InterpolatedStringHandler]
public ref struct HighLogLine
{
    private DefaultInterpolatedStringHandler _text;

    public HighLogLine(int literalLength, int formattedCount, ILog log, out bool wanted)
    {
        IsWanted = wanted = log.Writes(Log.Verbosity.high);
        if (wanted)
            _text = new DefaultInterpolatedStringHandler(literalLength, formattedCount);
    }

    internal bool IsWanted { get; }

    public void AppendLiteral(string text) => _text.AppendLiteral(text);
    public void AppendFormatted<T>(T value, string? format = null) => _text.AppendFormatted(value, format);

    internal string Finish() => _text.ToStringAndClear();
}
