using Kestrune.FeatureEndMatch;

namespace Kestrune.Content.PostMatch;

/// <summary>The colours and ornaments of rank, and the other pieces that the screens after a match share.</summary>
internal static class Honours
{
    public static readonly PodiumType[] Places =
        [PodiumType.gold, PodiumType.silver, PodiumType.bronze, PodiumType.iron];

    public static readonly Sprite Trophy = Theme.Icon(MaterialIconKind.Trophy, Theme.Primary);

    public static SpriteAssetBook Sprites { get; } = DrawSprites();

    public static Color ColorOf(PodiumType type) => type switch
    {
        PodiumType.gold => Color.Hex(0xF7B520),
        PodiumType.silver => Color.Hex(0x9DB4DC),
        PodiumType.bronze => Color.Hex(0xD67F3E),
        PodiumType.iron => Color.Hex(0x66659A),
        // Whichever side won: the blue of allies would stand an enemy team on the plinths of the player's own.
        PodiumType.team => Theme.Violet,
        _ => Theme.Secondary,
    };

    /// <summary>By code name.</summary>
    public static SpriteAssetBook AbilityIcons()
    {
        var book = new SpriteAssetBook();
        foreach (var name in Enum.GetNames<AbilityId>())
        {
            if (World.Current.Library.Find<Sprite>($"Abilities/{name}/Slot") is { } icon)
                book.collection.AddToDictionaryOnly(name, icon);
        }

        return book;
    }

    public static SceneObject Crown(float size) => Ui.Icon(MaterialIconKind.Crown, Theme.Primary).Size(size)
        .With(new Animator(UiMotion.Pulse));

    /// <summary>Spread from both sides of something that wide.</summary>
    public static SceneObject Wings(float width, float length) => Ui.Element(
        "Wings", from side in (int[])[-1, 1]
                 from feather in Enumerable.Range(0, 4)
                 select Feather(
            side, feather, width, length));

    /// <summary>A duel's three rounds; each stays hidden until it is given its result.</summary>
    public static SceneObject Rounds(out UiImage[] rounds, float size)
    {
        var circles = Enumerable.Range(0, 3).Select(_ => Ui.Image(null, "Round").Size(size).Inactive()).ToList();
        rounds = [.. circles.Select(circle => circle.Require<UiImage>())];
        return Ui.Row(12, circles);
    }

    /// <summary>A player's name, in which nothing counts as markup.</summary>
    public static SceneObject PlayerName(out Label name, float width, float size)
    {
        var title = Ui.Title("", size).Size(width, size * 1.3f).Bind(out name);
        name.RichText = false;
        return title;
    }

    public static SceneObject ContinueButton() =>
        Ui.Button("CONTINUE", Theme.Primary).Size(380, 112).Anchor(Corner.BottomRight, Theme.Gutter).AnswersKeys();

    /// <summary>
    /// The root of a view whose widgets are awake before it is shown, so that they can start to count.
    /// </summary>
    public static SceneObject WakefulView(ViewBase view, params IEnumerable<SceneObject> children) =>
        Ui.Canvas(view.GetType().Name, UiOrder.Screen, Ui.Layer("Content", children).Entering())
            .With(view).Bind(out view.canvas).Bind(out view.raycaster);

    private static SceneObject Feather(int side, int index, float width, float length)
    {
        var reach = length * (0.55f + index * 0.15f);
        return Ui.Image(Theme.Disc(Color.Hex(0xFFF0C2)) with { RimWidth = 0 }, "Feather").Size(reach * 2, length * 0.3f)
            .Moved(side * width / 2, index * length * 0.12f).Turned(roll: side * (index * 17 - 4));
    }

    private static SpriteAssetBook DrawSprites()
    {
        var book = new SpriteAssetBook();
        var sprites = book.collection.GetRuntimeDictionary();
        sprites[MatchResultRoundsDisplayController.WON_ROUND_ASSET_KEY] = Theme.Badge(
            MaterialIconKind.CheckBold, Theme.Confirm);
        sprites[MatchResultRoundsDisplayController.LOST_ROUND_ASSET_KEY] = Theme.Badge(
            MaterialIconKind.CloseThick, Theme.Danger);
        foreach (var place in Places)
        {
            var color = ColorOf(place);
            sprites[$"frame_{place}"] =
                Theme.Tile(color) with { Radius = 28, Rim = color.Lighter(0.5f), RimWidth = 6, Shadow = 14 };
            sprites[$"cover_{place}"] = Theme.Face(color.Darker(0.45f)) with { Gloss = 0.1f };
            sprites[$"placement_{place}"] = Theme.Badge(MaterialIconKind.Medal, color);
        }

        return book;
    }
}
