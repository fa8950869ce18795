/*
 * Builds the scene in which a recorded bot match is replayed. Build creates a SimulationRunner,
 * with templates for the proxies, the behaviour trees and the arenas, and a BotReplayController
 * that refers to it. Controls then lays out the interface and binds its buttons and labels into
 * the controller's fields, so the controller has to exist before any part that it refers to.
 */
using Kestrune.Content.Arenas;
using Kestrune.Content.GameModes;
using Kestrune.FeatureAI.Controller;

namespace Kestrune.Content.Bots;

/// <summary>The developer's scene for replaying a bot recording: the recorded arena, proxies, and the controls.</summary>
internal static class BotReplayScene
{
    /// <summary>
    /// One material serves every proxy mesh; their colours are passed to the primitives instead.
    /// </summary>
    private static readonly RenderMaterial Material = new(Shader.Scenery);

    /// <summary>
    /// Build runs inside the scene's callback, so registering the scene creates none of its
    /// objects.
    /// </summary>
    public static void Register(ContentLibrary library) =>
        library.AddScene(BotReplayController.SCENE_NAME, scene => scene.Add(Build()));

    private static SceneObject[] Build()
    {
        // An arena name that is not in the table gives null instead of throwing. Known arenas are
        // built without their mechanics, and the scene names come from the same table, so each
        // listed name can be looked up.
        var runner = new SimulationRunner
        {
            _characterTemplate = new Template("SimCharacter", Character),
            _consumableTemplate = new Template("SimConsumable", Consumable),
            _behaviorTrees =
            [
                new(BotBehaviour.AIBehaviour.Standard, BotTrees.Standard),
                new(BotBehaviour.AIBehaviour.Protector, BotTrees.Protector),
                new(BotBehaviour.AIBehaviour.Duel, BotTrees.Duel),
            ],
            _arenas = name => ArenaContent.Islands.TryGetValue(name, out var island) ? island().Island(withMechanics: false) : null,
            _arenaScenes = [.. ArenaContent.Islands.Keys],
        };
        // The wall starts inactive. It is handed to the runner and also placed under the Replay
        // object below, which puts it in the scene.
        var circle = new SceneObject("Circle of death").Containing(CircleOfDeath.Wall()).Inactive();
        runner._circleOfDeath = circle;
        var controller = new BotReplayController { _runner = runner };
        var camera = new SceneObject("Camera").With(new Camera { FieldOfView = 45, Far = 400, Priority = 10 }, new AudioListener())
            .Bind(out controller._camera);
        // Controls is called while this array is being filled, so the controller's fields are
        // bound before Build returns.
        return [new SceneObject("Replay").With(runner, controller).Containing(circle), camera, Controls(controller)];
    }

    private static SceneObject Character()
    {
        // Created ahead of the tree so that the two bars can be bound into its fields. The nose
        // sits 0.45 forward of the body's axis and shows which way the otherwise round proxy
        // faces.
        var proxy = new SimCharacter();
        return new SceneObject("SimCharacter").With(proxy).Containing(
            new SceneObject("Body").At(0, 0.9f, 0)
                .With(new MeshRenderer(Primitives.Capsule(Theme.Secondary, 0.45f, 0.9f, 16), Material)),
            new SceneObject("Nose").At(0, 1.4f, 0.45f)
                .With(new MeshRenderer(Primitives.Box(Theme.Primary, new Vector3(0.2f), 0.02f), Material)),
            Bar("Health", Theme.Confirm, 2.5f).Bind(out proxy.healthBar),
            Bar("Armor", Theme.Teal, 2.75f).Bind(out proxy.armorBar));
    }

    /// <summary>
    /// The bars are 0.14 thick and their centres 0.25 apart, at 2.5 and 2.75, which leaves a gap of
    /// 0.11 between health and armour.
    /// </summary>
    private static SceneObject Bar(string name, Color color, float height) => new SceneObject(name).At(0, height, 0)
        .With(new MeshRenderer(Primitives.Box(color, new Vector3(1.2f, 0.14f, 0.14f), 0.02f), Material));

    private static SceneObject Consumable() => new SceneObject("SimConsumable").With(new SimConsumable()).Containing(
        new SceneObject("Gem").At(0, 0.5f, 0).With(new MeshRenderer(Primitives.Gem(Theme.Primary, 0.35f, false), Material)));

    private static SceneObject Controls(BotReplayController controller)
    {
        // The status text is empty here and bound to the controller, as are the frame label and
        // the brains text below, so their content has to come from there.
        var top = Ui.Row(
            Theme.Gap,
            Ui.Badge(MaterialIconKind.Robot, Theme.Violet).Size(72),
            Ui.Column(
                4, Ui.Title("BOT REPLAY", Theme.HeadingText).Aligned(Corner.Left),
                Ui.Text("", Theme.SmallText).Tinted(Theme.Muted).Aligned(Corner.Left).Width(1100)
                    .Bind(out controller._status)),
            Ui.Spacer(),
            Ui.Button("RELOAD", Theme.Secondary, MaterialIconKind.Refresh).Size(260, 90).Bind(out controller._reload),
            Ui.CloseButton().Bind(out controller._close))
            .Padded(new Insets(28, 28, 16, 16)).On(Theme.Panel).Dock(Corner.Top, 130, margin: Theme.Gap);
        // Play is a toggle, which keeps an on or off state, while the four step buttons around it
        // are plain presses.
        var steps = Ui.Row(
            16,
            Step(MaterialIconKind.SkipPrevious).Bind(out controller._first),
            Step(MaterialIconKind.StepBackward).Bind(out controller._previous),
            Ui.Pressable(new Toggle(), Theme.Face(Theme.Primary), Ui.Caption("PLAY", MaterialIconKind.Play))
                .Named("Play").Size(220, 90).Bind(out controller._play),
            Step(MaterialIconKind.StepForward).Bind(out controller._next),
            Step(MaterialIconKind.SkipNext).Bind(out controller._last),
            Ui.Title("", Theme.BodyText).Aligned(Corner.Left).Width(460).Bind(out controller._frameLabel));
        var brains = Ui.Text("", Theme.SmallText).Aligned(Corner.TopLeft).Bind(out controller._brainsText);
        // The row of 90, the gap of 16 and the text of 150 take 256 of the panel's 290, which
        // leaves 34 for padding. Taller text needs a taller dock.
        var bottom = Ui.Column(16, steps, brains.Size(1800, 150))
            .Padded(new Insets(28, 28, 16, 16)).On(Theme.Panel).Dock(Corner.Bottom, 290, margin: Theme.Gap);
        return Ui.Canvas("Bot replay", UiOrder.Dialog, top, bottom);
    }

    /// <summary>
    /// Only sets the look; the caller binds each button to its own field of the controller.
    /// </summary>
    private static SceneObject Step(MaterialIconKind icon) => Ui.IconButton(icon, Theme.Secondary).Size(90);
}
