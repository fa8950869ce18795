/*
 * Checks that the see-through overlay keeps one mark for each character in the arena, and that
 * removing a character takes away both its mark and the overlay's subscription to it.
 */
using Kestrune.FeatureSeeThrough.Controller;

namespace Kestrune.Client.Tests;

public sealed class SeeThroughOverlayTests : FightTest
{
    [Fact]
    public void A_character_that_leaves_takes_its_mark_and_keeps_no_handler_of_the_overlay()
    {
        var layer = Place(new SeeThroughOverlayUIController
        {
            overlay = new Template("Mark", () => new SceneObject("Mark").With(new UiImage())),
        });
        Step();
        var (stays, leaves) = (Spawn(), Spawn(x: 5));
        Step();
        Assert.Equal((2, 1), (layer.Children.Length, leaves.events.onSeeThroughUpdate.SubscriberCount));

        Arena.RemoveCharacter(leaves);
        Step();

        Assert.Equal((1, 0), (layer.Children.Length, leaves.events.onSeeThroughUpdate.SubscriberCount));
        // The remaining mark still answers its own character, so the right one was removed.
        stays.SeeThroughUpdate(true);
        Assert.True(layer.Children[0].ActiveSelf);
    }
}
