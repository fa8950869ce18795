using Kestrune.Content.Hud;
using Kestrune.Content.Tutorials;
using Kestrune.FeatureFogOfWar.Controller;
using Kestrune.FeatureInGameOverlay.Controller;
using Kestrune.FeatureMegaMap.Controller;
using Kestrune.FeatureMegaMap.View;
using Kestrune.FeatureOffscreenTick.Controller;
using Kestrune.FeatureSeeThrough.Controller;
using SkiaSharp;

namespace Kestrune.Content.Features;

/// <summary>What helps a player to find their way: the map, and the arrows at the edge of the screen.</summary>
public static class MapContent
{
    private const float Corners = 26;

    /// <summary>Farther than any map reaches past a circle.</summary>
    private const float Beyond = 2000;

    /// <summary>A mask's corner radius that turns any hole into the ellipse within it.</summary>
    private const float Round = 1e6f;

    public static void Register(ContentLibrary library) => library.AddTemplate(
        nameof(ResourceNames.FogOfWarController), () => new SceneObject().With(new FogOfWarController()));

    /// <summary>A circle for the map, white so that its owner can colour it.</summary>
    /// <param name="fill">The opacity of its disc.</param>
    public static Template Circle(float fill = 0) => new("Circle", () =>
        Ui.Image(fill > 0 ? new DrawnSprite((canvas, area) => DrawDisc(canvas, area, fill)) : Ring)
            .With(new CircleMarkerView()));

    /// <summary>A bar that starts at the followed hero.</summary>
    public static Template Way(Color color) => new("Way", () =>
    {
        var bar = Ui.Image(new PanelSprite(color)).Size(4, 0).With(new MarkerView());
        bar.Rect.Pivot = new Vector2(0.5f, 0);
        return bar;
    });

    /// <summary>For an arena's own scene.</summary>
    /// <param name="island">The scenery to take the picture of.</param>
    /// <param name="metres">The side of the square around the origin that the picture shows.</param>
    public static SceneObject Map(SceneObject island, float metres, Biome biome)
    {
        var above = new Viewpoint(Vector3.Up * 60, Quaternion.FromEuler(90, 0, 0)) { OrthographicSize = metres / 2 };
        var picture = new Photograph(
            () => island, above, MapOverlayController.TEXTURE_SIZE, MapOverlayController.TEXTURE_SIZE)
        {
            Atmosphere = biome.Atmosphere with { HazeAmount = 0 },

            // Rendered again, a whole island would stall the match it is opened in for a third of a second.
            KeptUnseen = true,
        };

        var screen = new MapOverlayController { _mapWidth = metres, _mapHeight = metres };
        var (ranges, heroes) = (Ui.Element("Ranges"), Ui.Element("Heroes"));
        var window = Ui.Element("Window").With(new Mask { Radius = Corners }).Containing(
            Ui.Layer("Sea").On(new PanelSprite(biome.Water.Dark)),
            Ui.Element("Turning").Bind(out screen._rotatableContent).Containing(
                Ui.Image(new PictureSprite(picture), "Picture").Bind(out screen._mapRect),
                ranges,
                Ui.Element("Paths").With(new MapPathsUIHookController()),
                Ui.Element("Radars").With(new MegaMapUIHookController(), new MegaMapRadarUIHookController())));
        var frame = Ui.Element("Frame", window, Ui.Layer("Rim").On(Rim), heroes, Close(screen))
            .Anchor(Corner.TopLeft, HudContent.Margin).Grouped().Bind(out screen._mapCanvasGroup).Inactive();
        (screen._parentsRect, screen.contentContainer) = ([frame.Rect, window.Rect], frame);

        // Of the HUD, though in the arena's scene: it comes and goes with the HUD's canvas.
        var setup = new SceneSetupArenaCanvasController();
        return Ui.Canvas("Map", UiOrder.Hud + 1, frame, Ticks(), Marks())
            .With(screen, HeroMarkers(heroes, ranges), CircleOfDeath(ranges), setup).Bind(out setup._arenaCanvas)
            .Containing(new SceneObject("Bootstrap").With(new MapBootstrapController()));
    }

    /// <summary>
    /// Puts the map away for the rest of the match; a new player's lessons keep the map. It shows a map with a cross on
    /// its corner, in the colour of the HUD's other buttons: a red cross alone, in a corner of the screen, would read as
    /// leaving the match.
    /// </summary>
    private static SceneObject Close(MapOverlayController screen)
    {
        var button = Ui.IconButton(MaterialIconKind.Map, Theme.Raised).Named("Close map button").Size(56);
        button.FindChild("Face")!.Containing(
            Ui.Badge(MaterialIconKind.CloseThick, Theme.Danger).Named("Cross").Size(34).Anchor(Corner.TopRight, -10));
        return button.Anchor(Corner.TopRight, 14).Does(screen.CallHideMegaMap).AfterFirstLessons();
    }

    // A circle's line is drawn where it is shown: around a whole island, it is far larger than the screen.
    private static RingSprite Ring { get; } = new(LineWidth: 4);

    private static PanelSprite Rim =>
        new(Color.Clear, Corners) { Outline = Theme.Ink, OutlineWidth = 4, Rim = Theme.Rim, RimWidth = 4 };

    private static MapCharacterMarkersController HeroMarkers(SceneObject heroes, SceneObject ranges) => new()
    {
        characterMarkerParent = heroes,
        visibleRangeMarkerParent = ranges,
        visibleRangeMarkerTemplate = Circle(),
        characterMarkerTemplate = new Template("Hero", () => Ui.Image(null).Size(30).With(new SpriteMarkerView
        {
            _redEquivalent = Dot(Theme.Danger),
            _blueEquivalent = Dot(Theme.Secondary),
            _greenEquivalent = Arrow(Theme.Confirm.Lighter(0.35f), up: true),
            _yellowEquivalent = Arrow(Theme.Primary, up: true),
        })),
    };

    private static MapCircleOfDeathController CircleOfDeath(SceneObject ranges) => new()
    {
        rangesContainer = ranges,
        pathsContainer = ranges,
        currentCircleColor = Theme.Violet,
        nextCircleColor = Color.White,
        nextCircleTemplate = Circle(),
        currentCircleTemplate = new Template("Danger", Danger),
        safePathTemplate = Way(Color.White),
    };

    /// <summary>
    /// The ring, and one plain sheet beyond it with the ring's disc cut out. Drawn as a single shape, the tint has no
    /// edge inside the map at which two pieces meet and a line of map could show through.
    /// </summary>
    private static SceneObject Danger()
    {
        var ring = Ui.Image(Ring).With(new CircleMarkerView());
        var sheet = Ui.Image(null, "Beyond").Tinted(Theme.Violet.WithAlpha(0.55f))
            .With(new Mask { Unbounded = true, Radius = Round, Holes = { ring.Rect } });
        sheet.Rect.SetAnchors(Vector2.Zero, Vector2.One);
        sheet.Rect.SetOffsets(new(-Beyond, -Beyond), new(Beyond, Beyond));
        return ring.Containing(sheet);
    }

    private static SceneObject Ticks() => Ui.Canvas("Arrows", HudContent.ArrowsOrder).Containing(
        Ui.Layer("Ticks").With(new OffscreenTickController
        {
            masterTick = new Template("Tick", () => Ui.Image(null).Size(56)),
            allyTickSprite = Arrow(Theme.Secondary, up: false),
            enemyTickSprite = Arrow(Theme.Danger.Lighter(0.25f), up: false),
            targetTickSprite = Arrow(Theme.Danger, up: false),
        }));

    private static SceneObject Marks() => Ui.Layer("Marks").With(new SeeThroughOverlayUIController
    {
        overlay = new Template("Mark", () => Ui.Image(Dot(Theme.Confirm)).Size(14).Tinted(Color.White.WithAlpha(0.7f))),
    });

    private static DrawnSprite Dot(Color color) =>
        Outlined(color, (path, area) => path.AddCircle(area.MidX, area.MidY, area.Width * 0.3f));

    private static DrawnSprite Arrow(Color color, bool up) => Outlined(color, (path, area) =>
    {
        var (half, forward) = (area.Width * 0.36f, area.Height * (up ? -0.42f : 0.42f));
        path.AddPoly(
        [
            new(area.MidX, area.MidY + forward), new(area.MidX + half, area.MidY - forward * 0.85f),
            new(area.MidX, area.MidY - forward * 0.4f), new(area.MidX - half, area.MidY - forward * 0.85f),
        ]);
    });

    private static DrawnSprite Outlined(Color color, Action<SKPathBuilder, SKRect> shape) => new((canvas, area) =>
    {
        using var builder = new SKPathBuilder();
        shape(builder, area);
        using var path = builder.Detach();
        canvas.DrawPath(path, Paint(color, stroke: 0));
        canvas.DrawPath(path, Paint(Theme.Ink, stroke: area.Width * 0.09f));
    });

    // Only a radar's, which stays small: the line is drawn over the disc within the one bake, so that where they meet
    // it is as opaque as elsewhere.
    private static void DrawDisc(SKCanvas canvas, SKRect area, float inside)
    {
        var radius = area.Width / 2;
        canvas.DrawCircle(area.MidX, area.MidY, radius, Paint(Color.White.WithAlpha(inside), stroke: 0));
        canvas.DrawCircle(area.MidX, area.MidY, radius, Paint(Color.White, stroke: Ring.LineWidth));
    }

    private static SKPaint Paint(Color color, float stroke)
    {
        Brush.ColorF = new SKColorF(color.R, color.G, color.B, color.A);
        (Brush.IsStroke, Brush.StrokeWidth) = (stroke > 0, stroke);
        return Brush;
    }

    private static SKPaint Brush { get; } = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
}
