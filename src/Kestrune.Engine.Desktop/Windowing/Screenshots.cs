using SkiaSharp;

namespace Kestrune.Engine.Desktop;

/// <summary>The screenshots that wait for the next drawn frame.</summary>
internal sealed class Screenshots
{
    private readonly Queue<(string Path, TaskCompletionSource Saved)> _wanted = [];

    public bool AreWanted => _wanted.Count > 0;

    public Task Request(string path)
    {
        // Whoever awaits it goes on in the next frame, not in the middle of drawing this one.
        var saved = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _wanted.Enqueue((path, saved));
        return saved.Task;
    }

    public void Save(SKImage frame)
    {
        using var png = frame.Encode(SKEncodedImageFormat.Png, 100);
        while (_wanted.TryDequeue(out var request))
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(request.Path))!);
                File.WriteAllBytes(request.Path, png.AsSpan());
                request.Saved.SetResult();
            }
            catch (Exception exception)
            {
                // Any failure, a path that names no file among them, belongs to its own request: thrown from here, it
                // would leave that request unanswered for good, and the frame unshown.
                request.Saved.SetException(exception);
            }
        }
    }
}
