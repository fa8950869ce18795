using Microsoft.Win32.SafeHandles;

namespace Kestrune.Playtest;

/// <summary>
/// The nanoseconds that the thread which made it has run, where the system tells. Unlike the rate, it leaves out the
/// waits for the driver's rasterising threads and for a processor that other programs hold, so it moves little between
/// runs. Read every frame, it makes no garbage: a benchmark's own garbage would bring on collections in the very frames
/// that it measures.
/// </summary>
internal sealed class ThreadRunTime : IDisposable
{
    // The first of the fields, in nanoseconds: the time spent on a processor.
    private const string StatisticsFile = "/proc/thread-self/schedstat";

    private readonly SafeFileHandle? _file;
    private readonly byte[] _text = new byte[128];

    public ThreadRunTime()
    {
        try
        {
            _file = File.OpenHandle(StatisticsFile);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _file = null;
        }
    }

    /// <returns>Null where the system does not tell.</returns>
    public long? Read()
    {
        if (_file is null)
            return null;
        int length;
        try
        {
            length = RandomAccess.Read(_file, _text, fileOffset: 0);
        }
        catch (IOException)
        {
            return null;
        }

        return Parse(_text.AsSpan(0, length));
    }

    public void Dispose() => _file?.Dispose();

    /// <returns>The leading number of the text, if it is one above zero.</returns>
    private static long? Parse(ReadOnlySpan<byte> text)
    {
        var end = text.IndexOfAny((byte)' ', (byte)'\n');
        return System.Buffers.Text.Utf8Parser.TryParse(end < 0 ? text : text[..end], out long nanoseconds, out var used)
            && used == (end < 0 ? text.Length : end) && nanoseconds > 0
                ? nanoseconds
                : null;
    }
}
