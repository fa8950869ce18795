/*
 * Builds an assertion's message through compiler-made calls: the constructor first, then the
 * append methods only if wanted comes back true. The assertion then reads the text with Finish.
 */
using System.Runtime.CompilerServices;

namespace Kestrune;

/// <summary>An assertion's interpolated message. Its holes are evaluated only when the condition is false.</summary>
[InterpolatedStringHandler]
public ref struct FailureMessage
{
    private DefaultInterpolatedStringHandler _text;

    public FailureMessage(int literalLength, int formattedCount, bool condition, out bool wanted)
    {
        wanted = !condition;
        if (wanted)
            _text = new DefaultInterpolatedStringHandler(literalLength, formattedCount);
    }

    public void AppendLiteral(string text) => _text.AppendLiteral(text);
    public void AppendFormatted<T>(T value, string? format = null) => _text.AppendFormatted(value, format);

    /// <summary>
    /// Call it once, since ToStringAndClear also gives up the handler's buffer.
    /// </summary>
    internal string Finish() => _text.ToStringAndClear();
}
