/*
 * Checks when the render system gives up the pictures of photographs nobody looks at, and when it
 * asks for them anew. Tests develop small photographs, let time pass around the limit
 * SecondsUnseenKept, and count what TakeUnseenPictures hands over. Pictures handed over gather in
 * one list, which the test owns and disposes of at the end.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Kestrune.Engine.Tests.Rendering;

public sealed class PhotographTests : WorldTest
{
    private readonly RenderSystem _system;
    private readonly List<SKImage> _taken = [];

    public PhotographTests() => _system = World.Get<RenderSystem>();

    public override void Dispose()
    {
        foreach (var image in _taken)
            image.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_picture_goes_once_unseen_and_is_asked_for_again_once_when_next_shown()
    {
        var (portrait, map) = (Developed(kept: false), Developed(kept: true));
        var image = portrait.Image;

        Play(RenderSystem.SecondsUnseenKept - 2);
        portrait.Shown();
        // Being shown restarts the clock: nearly twice the limit has passed in all, but only the
        // limit less two seconds since the last showing.
        Play(RenderSystem.SecondsUnseenKept - 2);
        Assert.Equal(0, TakeUnseen());

        Play(3);
        Assert.Equal(1, TakeUnseen());
        Assert.Same(image, _taken[^1]);
        Assert.Null(portrait.Image);
        Assert.NotNull(map.Image);

        // Shown twice while it has no picture, the photograph must still be listed only once.
        portrait.Shown();
        portrait.Shown();
        Assert.Equal([portrait], _system.Undeveloped);

        // Rendered again, it has the time of a new picture before it goes.
        portrait.Develop(SKImage.Create(new SKImageInfo(1, 1)));
        _system.Undeveloped.Clear();
        Play(RenderSystem.SecondsUnseenKept - 1);
        Assert.Equal(0, TakeUnseen());
        Play(2);
        Assert.Equal(1, TakeUnseen());
        Assert.Empty(_system.Undeveloped);
        // Without this the map could be collected early, and its picture would then be taken and
        // upset the counts.
        GC.KeepAlive(map);
    }

    [Fact]
    public void A_kept_picture_goes_once_developed_anew_and_once_its_photograph_is_gone()
    {
        var map = Developed(kept: true);
        var first = map.Image;
        // The new picture replaces the first, which is then handed over even though the photograph
        // is one that keeps its picture.
        map.Develop(SKImage.Create(new SKImageInfo(4, 4)));
        Play(RenderSystem.SecondsUnseenKept + 1);
        Assert.Equal(1, TakeUnseen());
        Assert.Same(first, _taken[^1]);
        Assert.Equal(0, TakeUnseen());
        GC.KeepAlive(map);

        var picture = DevelopedAndForgotten();
        // Only the picture is still referenced here, so the photograph itself can be collected.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.Equal(1, TakeUnseen());
        Assert.Same(picture, _taken[^1]);
    }

    private Photograph Developed(bool kept)
    {
        var photograph = new Photograph(() => new SceneObject(), new Viewpoint(Vector3.Zero, Quaternion.Identity), 4, 4)
        {
            KeptUnseen = kept,
        };
        photograph.Develop(SKImage.Create(new SKImageInfo(4, 4)));
        return photograph;
    }

    // On its own, so that nothing of the caller's holds the photograph.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private SKImage DevelopedAndForgotten() => Developed(kept: true).Image!;

    /// <summary>
    /// The system appends to the list, so the growth is the number taken by this call.
    /// </summary>
    private int TakeUnseen()
    {
        var before = _taken.Count;
        _system.TakeUnseenPictures(_taken);
        return _taken.Count - before;
    }
}
