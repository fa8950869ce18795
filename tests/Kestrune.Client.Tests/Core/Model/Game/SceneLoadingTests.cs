/*
 * Opens scenes through the entry object and through `Game.content`, then advances the world frame
 * by frame and compares the open scenes with the expected names. A scene has to be in
 * `World.Library` under its name before a test asks for it. What the loader reports is read back
 * from the information log.
 */
namespace Kestrune.Client.Tests.Model;

public sealed class SceneLoadingTests : ShellTest
{
    [Fact]
    public void The_first_scene_lets_the_window_settle_before_it_loads_the_next()
    {
        World.Library.AddScene("Next", _ => { });
        new SceneObject("Entry").With(new Entry { Scene = "Next" }).Place();

        // It starts in the first frame; a quarter of a second on, it still waits one frame more.
        Play(0.25f);
        // This frame passes with the scene still absent, and the next one opens it, so a load one
        // frame early or late fails the test.
        Step();
        Assert.Null(World.Scenes.FindScene("Next"));
        Step();

        Assert.Equal(["Next"], World.Scenes.OpenScenes.Select(scene => scene.Name));
        Assert.Contains("Loading Next...", TakeInformation());
    }

    [Fact]
    public void The_first_scene_without_a_name_stays_and_says_so()
    {
        var entry = new SceneObject("Entry").With(new Entry()).Place();

        Play(1);

        Assert.True(entry.IsAlive);
        Assert.Contains("Entry has no scene to load.", TakeInformation());
    }

    [Fact]
    public void A_built_in_scene_loads_as_the_menus_expect()
    {
        foreach (var name in (string[])["Login", "Stage", "Other"])
            World.Library.AddScene(name, _ => { });
        // Copied, so that the scenes open now can still be compared after the load has replaced
        // them.
        var before = World.Scenes.OpenScenes.ToList();

        // The sign-in scene always replaces what is open, and is there when the call returns.
        Assert.Null(Game.content.LoadScene("Login", syncLoadIfPossible: true, additive: true));
        Assert.Equal(["Login"], World.Scenes.OpenScenes.Select(scene => scene.Name));
        Assert.DoesNotContain(before, World.Scenes.OpenScenes.Contains);

        var stage = Game.content.LoadScene("Stage", syncLoadIfPossible: false, additive: true)!;
        var (completions, late) = (0, 0);
        stage.onComplete += () => completions++;
        Assert.False(stage.isComplete);
        Step(3);
        // Subscribed after completion, this handler is expected never to run: `late` stays 0 while
        // `completions` reaches exactly 1.
        stage.onComplete += () => late++;
        Step(3);

        Assert.Equal((true, 1f, 1, 0), (stage.isComplete, stage.GetProgress(), completions, late));
        Assert.Equal(["Login", "Stage"], World.Scenes.OpenScenes.Select(scene => scene.Name));

        // Asked for no wrapper, the load still runs.
        Assert.Null(Game.content.LoadSceneAsync("Other", syncLoadIfPossible: true));
        Step(3);
        // No `additive` argument was given, so "Other" replaces both "Login" and "Stage".
        Assert.Equal(["Other"], World.Scenes.OpenScenes.Select(scene => scene.Name));
    }
}
