using Kestrune.FeatureMatchMaking.Controller;

namespace Kestrune.Content.Startup;

/// <summary>What the player sees from the first frame until the menu opens.</summary>
public static class LoadingScreen
{
    private const float BarMargin = 36;

    /// <summary>The picture alone, for the moment before there is a game to report progress.</summary>
    internal static SceneObject Splash() => Ui.Canvas("Splash", UiOrder.Loading, Scenery(), Logo.Build().Placed());

    internal static SceneObject Build()
    {
        var controller = new AppLoadingController();
        return new SceneObject("Loading screen")
            .Containing(
                Ui.Canvas("Canvas", UiOrder.Loading, Scenery(), Logo.Build().Placed(), Progress(controller), PlayerId())
                .Bind(out controller._loadingRootObject))
            .With(new KeepAcrossScenes(), controller);
    }

    /// <summary>Covers the loading screen while the menu's assets are downloaded, in builds that lack them.</summary>
    internal static SceneObject Download(LoadingAssetsView view) => Ui.StillView(
        view, UiOrder.Loading + 1, Scenery(), Logo.Build().Placed(),
        Gauge(out view.loadingBar, out view.loadingText).Anchor(Corner.Bottom, BarMargin));

    /// <summary>Takes over from the loading screen, with the same picture, until the first match is ready.</summary>
    internal static SceneObject FirstMatch()
    {
        var screen = new TutorialLoadingScreenController();
        var gauge = Gauge(out screen._loadingBar, out screen._loadingText).Anchor(Corner.Bottom, BarMargin);
        screen.contentContainer = Ui.Canvas("Canvas", UiOrder.Loading - 1, Scenery(), Logo.Build().Placed(), gauge);
        return new SceneObject().Containing(screen.contentContainer).With(screen);
    }

    /// <summary>Dusk over the mountains, each range shifting with the pointer by how near it is.</summary>
    public static SceneObject Scenery()
    {
        SceneObject[] ranges = [Range(Vista.FarRange, 560), Range(Vista.Citadel, 470), Range(Vista.Forest, 400)];
        var parallax = new ParallaxEffectController
        {
            layers = [.. ranges],
            parallaxFactors = [-0.25f, -0.55f, -1],
            parallaxMultiplier = 800,
            maxMovement = new Vector2(30, 10),
        };
        return Ui.Layer("Scenery", [Ui.Layer("Sky").On(Vista.Sky), .. ranges]).With(parallax);

        static SceneObject Range(Sprite drawing, float height) =>
            Ui.Image(drawing, "Range").Dock(Corner.Bottom, height, margin: -40);
    }

    private static SceneObject PlayerId()
    {
        var view = new PlayerIdView();
        return Ui.Text("", Theme.SmallText).Tinted(Theme.Muted).Anchor(Corner.TopLeft, Theme.Gap)
            .Bind(out view._idLabel).With(view);
    }

    private static SceneObject Placed(this SceneObject logo) => logo.Anchor(Corner.Center).Moved(0, 190);

    private static SceneObject Gauge(out UiImage fill, out Label text) => Ui.Bar(Theme.Primary, out fill, amount: 0)
        .Size(1000, 60).Containing(Ui.Title("", Theme.BodyText).Stretch().Bind(out text));

    private static SceneObject Progress(AppLoadingController controller)
    {
        var tips = new LoadingTips();
        return Ui.Column(
                18,
                Ui.Row(16, Ui.Tag("TIP", Theme.Violet), Ui.Text("").Bind(out tips.label))
                    .Inactive().Bind(out tips.content),
                Gauge(out controller._loadingBarFill, out controller._loadingText))
            .Anchor(Corner.Bottom, BarMargin).With(tips);
    }
}
