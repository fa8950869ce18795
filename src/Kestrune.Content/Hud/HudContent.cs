using Kestrune.Content.Features;
using Kestrune.Content.GameModes;
using Kestrune.Content.Tutorials;
using Kestrune.FeatureCharacterToken.Controller;
using Kestrune.FeatureCharacterUI.Controller;
using Kestrune.FeatureInGameOverlay.Controller;

namespace Kestrune.Content.Hud;

/// <summary>The scene that every match shows over its arena, and the templates that are put into it.</summary>
public static class HudContent
{
    // From the back: what stands over the characters, the controls, the layers that features fill, the arrows at the
    // edges, the numbers of the fight, and the notices.
    internal const int ControlsOrder = UiOrder.Hud + 10;
    private const int MainLayerOrder = UiOrder.Hud + 20;

    /// <summary>
    /// The arrows at the edges of the screen, over the plates along the top and the controls: an arrow stands where the
    /// line to its mark leaves the screen, and one under a plate would show only its point.
    /// </summary>
    internal const int ArrowsOrder = UiOrder.Hud + 22;

    // Over the map and the counters, so that a number over a hero beside them stays in sight; the numbers themselves
    // stop short of the counters along the top, of the map in its corner, and of a banner over them while it shows.
    private const int CombatTextsOrder = UiOrder.Hud + 25;
    private const int TopmostOrder = UiOrder.Hud + 30;

    /// <summary>Between the HUD's pieces and the edges of the screen.</summary>
    public const float Margin = 24;

    public static void Register(ContentLibrary library)
    {
        library.Catalog.AddScene(MatchFlow.HUD_SCENE, Build);
        library.AddTemplate(
            CharacterLocalHumanBootstrapController.InputControllers, () => new SceneObject().With(new PointerAim()));
        library.AddTemplate(
            nameof(ResourceNames.CharacterTokenBootstrap), () =>
                new SceneObject().With(new CharacterTokenBootstrapController()));
        library.AddTemplate(
            nameof(ResourceNames.CharacterToken), () => new SceneObject().With(new CharacterTokenController()));
        HudLayouts.Register(library);
        HudCounters.Register(library);
        GroundMarks.Register(library);
        library.AddView<CustomizableHUDView>(LayoutEditor.Build);
    }

    private static void Build(Scene scene)
    {
        var setup = new SceneSetupArenaCanvasController();
        var canvas = Ui.Canvas("Arena canvas", UiOrder.Hud).With(setup).Bind(out setup._arenaCanvas);
        var (banners, plates, buttons, controls) =
            (new List<UiRect>(), new List<UiRect>(), new List<UiRect>(), new List<UiRect>());
        scene.Add(canvas.Containing(
            Ui.Layer("Characters").With(new CharacterUIHookController
            {
                keepUnder = plates,
                keepBeside = buttons,
                keepClearOf = controls,
            }),
            MainLayer(plates, controls),
            Ui.Canvas("Combat texts", CombatTextsOrder).Containing(CombatTexts.Display(setup._arenaCanvas, banners)),
            Ui.Canvas("Topmost", TopmostOrder).Containing(
                Announcements.Build(banners, plates),
                CountIn.Build(),
                Toast.Build(),
                EndMatchBanners.Build(),
                Ui.Layer("Topmost layer").With(new TopmostLayerUIHookController()),
                Ui.Layer("Main canvas").With(new MainCanvasHookController()),
                CornerOverlay.Build(buttons),
                HostStart.Build()),
            MatchSettings.Build()));
        scene.Add(TouchControls.Build(controls));
    }

    // The top left corner is the map's.
    /// <param name="plates">Takes the counters along the top, which the bars over the characters keep under.</param>
    /// <param name="controls">Takes the carried items along the bottom, which the bars step clear of.</param>
    private static SceneObject MainLayer(List<UiRect> plates, List<UiRect> controls)
    {
        var hook = new MainLayerUIHookController();
        var status = Ui.Column(
            Theme.Gap,
            Place<Status01UIHookController>(),
            Ui.Row(Theme.Gap, Place<Header03UIHookController>(), Place<Status02UIHookController>(),
                Place<Header04UIHookController>()),
            Ui.Row(Theme.Gap, Place<Header05UIHookController>(), Place<Header06UIHookController>()));
        var tallies = Ui.Column(Theme.Gap, Place<Status03UIHookController>(), Place<RightPanel01UIHookController>());
        plates.AddRange([status.Rect, tallies.Rect]);
        var carried = ConsumableContent.CarriedItems();
        controls.Add(carried.Rect);

        return Ui.Canvas("Main layer", MainLayerOrder).Grouped().With(hook).Bind(out hook._canvasGroup).Containing(
            status.Named("Status").AfterFirstLessons().Anchor(Corner.Top, Margin),
            tallies.Named("Tallies").AfterFirstLessons()
                .Aligned(Corner.TopRight).Anchor(Corner.TopRight, Margin).Moved(0, -120),
            Place<BottomCenterUIHookController>().Anchor(Corner.Bottom, Margin * 2).Containing(carried));
    }

    /// <summary>A hook that is as large as whatever is put under it.</summary>
    private static SceneObject Place<T>() where T : Behaviour, new() =>
        Ui.Row(Theme.Gap).Named(typeof(T).Name).With(new T());
}
