/*
 * Photographs the heroes for a person to judge, with no assertions of its own on how they look.
 * Play sets up a lawn and one camera, which the local functions Look and Strike share, and shows
 * the idle line-up from three sides. It then clears those figures away, poses a fresh set for each
 * moment of an attack, and ends with a canvas of illustrations and portraits.
 */
using Kestrune.Content.Heroes;
using Kestrune.Content.Kit;

namespace Kestrune.Playtest;

public sealed class HeroGalleryScenario : Scenario
{
    public override string Name => "hero-gallery";
    public override string Description =>
        "Lines the heroes up, to judge their looks, their attacks and their portraits";
    public override IReadOnlyList<Func<Player, Task>> Launches => [Play];

    private static async Task Play(Player player)
    {
        var lawn = new MeshBuilder().Box(Color.Hex(0x7CCB4A), 80, 1, 80).At(0, -0.5f, 0);
        lawn.ToObject("Lawn", new RenderMaterial(Shader.Scenery)).With(new Sky(Biome.Meadow.Atmosphere)).Place();
        var camera = new SceneObject("Camera").With(new Camera { FieldOfView = 20 }).Place();
        // Places are centred on 2.5, so six heroes stand from -5.75 to 5.75. ToList builds them
        // once, here; the later turn and removal must reach these same figures.
        var figures = HeroModels.All.Select((hero, place) => hero.Build()
            .With(new Animator(new AnimationGraph().State(HeroModel.Idle)))
            .At((place - 2.5f) * 2.3f, 0, 0).Turned(195).Place()).ToList();

        await Look("front", new Vector3(0, 4, -23));
        await Look("from-above", new Vector3(0, 30, -24));
        figures.ForEach(figure => figure.Turned(25));
        await Look("back", new Vector3(0, 9, -22));

        // The idle figures must go first, or they would stand among the posed ones.
        figures.ForEach(figure => figure.Destroy());
        await Strike("guard", swing => swing.Guard);
        await Strike("wind-up", swing => swing.WindUp);
        await Strike("strike", swing => swing.Strike);
        await Strike("follow-through", swing => swing.FollowThrough);

        Ui.Canvas("Pictures", UiOrder.Hud, Ui.Backdrop(), Ui.Column(
            Theme.Gap, Row(hero => hero.Illustration(), 300), Row(hero => hero.Portrait(), 200))).Place();
        await player.LookAt("pictures");

        async Task Look(string name, Vector3 from)
        {
            // Move before aiming, since the direction to the point 1.2 above the ground depends on
            // where the camera stands.
            camera.At(from).LookAt(Vector3.Up * 1.2f);
            await player.Wait(0.3f);
            await player.Screenshot(name);
        }

        // Takes one pose out of each hero's swing and makes a clip with a single key at time 0, so
        // the figures hold still for the picture. They are destroyed afterwards to clear the lawn
        // for the next call.
        async Task Strike(string name, Func<Swing, Pose> pose)
        {
            // The menu's models, since the arena's bow is strung by its puppet.
            var posed = HeroStyles.All.Select((hero, place) => Model(hero.Model.CodeName).Build()
                .With(new Animator(Pose.Clip(name, (0, pose(hero.Style.Swing)))))
                .At((place - 2.8f) * 3, 0, 0).Turned(100).Place()).ToList();
            await Look(name, new Vector3(0, 17, -26));
            posed.ForEach(figure => figure.Destroy());
        }

        // Throws if no model has the code name, so a style without a menu model stops the run.
        static HeroModel Model(string codeName) => HeroModels.All.First(model => model.CodeName == codeName);

        static SceneObject Row(Func<HeroModel, Sprite> picture, float size) =>
            Ui.Row(
                8, HeroModels.All.Select(hero => Ui.Card(hero.Color, Ui.Image(picture(hero)).Size(size)).Size(size)));
    }
}
