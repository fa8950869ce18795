/*
 * Registers tutorial hooks by code name in an enabled collection and checks which are kept: a
 * duplicate is refused with a warning, an empty name throws.
 */
namespace Kestrune.Client.Tests;

public sealed class TutorialHookCollectionTests : WorldTest
{
    private readonly Game _game = new();

    [Fact]
    public void A_code_name_is_taken_once_and_nothing_after_the_collection_was_disabled()
    {
        var hooks = _game.components.AddEnabled(new TutorialHookCollection(_game));
        var first = Hook("PLAY");
        hooks.AddHook(first);
        hooks.AddHook(Hook("PLAY"));
        Assert.Contains("Trying to add hook with name 'PLAY' but it already exists", Assert.Single(TakeWarnings()));
        var unnamed = Assert.Throws<InvalidOperationException>(() => hooks.AddHook(Hook("")));
        Assert.Contains("Trying to add hook without a give codeName", unnamed.Message);

        hooks.Disable();
        hooks.AddHook(Hook("SHOP"));
        // The first "PLAY" hook outlives both its duplicate and the disabling, since `Disable`
        // does not clear the collection. "SHOP" came after it and was not stored.
        Assert.Equal((first, null), (hooks.GetHook("PLAY"), hooks.GetHook("SHOP")));
    }

    private TutorialHook Hook(string codeName) =>
        new(_game, new SceneObject(codeName), null, codeName, belongsToWorldSpaceCanvas: false, shouldSkipFrame: false);
}
