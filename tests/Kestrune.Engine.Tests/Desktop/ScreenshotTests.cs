/*
 * Asks for three screenshots of one frame, two of which cannot be written, and checks that each
 * task ends with its own outcome.
 */
using Kestrune.Engine.Desktop;
using SkiaSharp;

namespace Kestrune.Engine.Tests.Desktop;

public sealed class ScreenshotTests
{
    // Every request of the frame is answered, each by its own outcome, or whoever awaits a bad one waits for ever.
    [Fact]
    public async Task A_request_that_cannot_be_saved_fails_alone_and_the_others_of_its_frame_are_saved()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            var screenshots = new Screenshots();
            var nameless = screenshots.Request("");
            var blocked = screenshots.Request(Path.Combine(folder, "taken", "shot.png"));
            var saved = screenshots.Request(Path.Combine(folder, "shot.png"));
            // A file now has the name of the folder that the blocked shot needs, so that folder
            // cannot be made.
            await File.WriteAllTextAsync(Path.Combine(folder, "taken"), "a file where a folder would go");

            // The frame is disposed before any task is awaited, so a save must not need it
            // afterwards.
            using (var bitmap = new SKBitmap(4, 3))
            using (var frame = SKImage.FromBitmap(bitmap))
                screenshots.Save(frame);

            await Assert.ThrowsAsync<ArgumentException>(() => nameless);
            await Assert.ThrowsAnyAsync<IOException>(() => blocked);
            await saved;
            // Failed requests must leave the queue too, or they would be tried again with the next
            // frame.
            Assert.False(screenshots.AreWanted);
            Assert.True(new FileInfo(Path.Combine(folder, "shot.png")).Length > 0);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
