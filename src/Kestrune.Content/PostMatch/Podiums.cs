using Kestrune.FeatureEndMatch;

namespace Kestrune.Content.PostMatch;

/// <summary>The podiums of the four modes. Each element is a name plate, with a plinth standing behind it.</summary>
internal static class Podiums
{
    private const float ElementWidth = 340;
    private const float PlinthMetres = 2.6f;
    private const float UnitsPerMetre = ElementWidth / PlinthMetres;
    private const float GroundY = -170;

    /// <summary>From the first place outwards, in element widths from the middle.</summary>
    private static readonly float[] RankedPlaces = [-0.5f, -1.5f, 0.5f, 1.5f];

    public static SceneObject Ranked(RankedPodiumView view, string title, StatusToDisplay status)
    {
        var elements = Array.ConvertAll(RankedPlaces, place => Element(place, status, Honours.Places));
        view._podiumElementController = Array.ConvertAll(
            elements, element => element.Require<PodiumElementController>());
        view._title = title;
        return Screen(view, title, elements);
    }

    public static SceneObject Team(DeathMatchPodiumView view) => Screen(
        view,
        DeathMatchPodiumView.WINNERS_TITLE,
        TeamOf(2).Bind(out view._twoPlayersPreset),
        TeamOf(3).Bind(out view._threePlayersPreset),
        TeamOf(4).Bind(out view._fourPlayersPreset),
        TeamOf(5).Bind(out view._fivePlayersPreset));

    public static SceneObject Duel(DuelPodiumView view) => Screen(
        view,
        "DUEL",
        Element(-0.9f, StatusToDisplay.killCount, PodiumType.gold, PodiumType.silver)
            .Bind(out view._localPlayerPodiumController),
        Element(0.9f, StatusToDisplay.killCount, PodiumType.gold, PodiumType.silver)
            .Bind(out view._remotePlayerPodiumController),
        Element(0, StatusToDisplay.killCount, PodiumType.gold, PodiumType.silver)
            .Bind(out view._lonePlayerPodiumController),
        Ui.Title("VS", Theme.HugeText).Tinted(Theme.Primary).Moved(0, 60).Bind(out view._versusLabel),
        // At the top, where the other podiums put their titles, and no larger than the crown: a lone duellist's crown,
        // in the middle, pulses clear under them while the duellist stands.
        Honours.Rounds(out view._rounds, size: 84).Anchor(Corner.Top, 20));

    private static SceneObject Screen(PodiumScreenView view, string title, params IEnumerable<SceneObject> parts)
    {
        (view._podiumAssets, view._podiumsAppearanceSound) = (Honours.Sprites, Sounds.Reward);
        // Kept short and high, so that the winner's crown, at its full size, pulses clear under it while the hero
        // stands; where the hero leaps up near it, the crown waits under it.
        var banner = Ui.Banner(title, Theme.Violet).Size(860, 84).Anchor(Corner.Top, 12).Bind(out view._winnersLabel);
        view._winnersTitle = banner.GetInChildren<Label>(includeInactive: true)!;
        var screen = Ui.View(
            view,
            UiOrder.Screen,
            [
                Ui.Layer("Anywhere").With(new HitArea(), new Button()).Does(view.Proceed),
                .. parts,
                banner,
                Honours.ContinueButton().Does(view.Proceed),
            ]);
        SceneObject[] above = [banner, .. view._rounds.Select(round => round.SceneObject)];
        foreach (var stand in screen.GetAllInChildren<PodiumStand>(includeInactive: true))
            stand.keepUnder = above;
        return screen;
    }

    /// <summary>The first stands nearest the middle.</summary>
    private static SceneObject TeamOf(int size) => Ui.Layer(
        $"Team of {size}",
        Enumerable.Range(0, size).Select(index => index - (size - 1) / 2f).OrderBy(MathF.Abs)
            .Select(place => Element(place, StatusToDisplay.killCount, PodiumType.team)));

    private static SceneObject Element(float place, StatusToDisplay status, params PodiumType[] types)
    {
        var looks = Array.ConvertAll(types, Look);
        var element = new PodiumElementController
        {
            _abilityIconAssets = Honours.AbilityIcons(),
            _statusToDisplay = status,
            _podiumTypeObjects =
                [.. types.Zip(looks, (type, look) => new PodiumTypeObject(type, look.Require<PodiumTypeView>()))],
        };
        return Ui.Element("Podium element", looks).Size(ElementWidth, 0).Moved(place * ElementWidth, GroundY)
            .With(element).Inactive();
    }

    /// <summary>Of no height: it lies along the line where its plinth meets the ground.</summary>
    private static SceneObject Look(PodiumType type)
    {
        var (view, isFirst) = (new PodiumTypeView(), type == PodiumType.gold);
        var height =
            type switch { PodiumType.gold => 1.3f, PodiumType.silver => 1, PodiumType.iron => 0.7f, _ => 0.85f };
        var overHead = (height + 2.85f) * UnitsPerMetre;
        view.stand = new PodiumStand
        {
            plinth = new("Plinth", () => PodiumStage.Plinth(type, height)),
            width = PlinthMetres,
            gesture = isFirst || type == PodiumType.team ? "Upgrade" : "BreakIdle",
        };
        var look = Ui.Layer(
                $"{type}",
                Ui.Title("", isFirst ? 110 : 68).Moved(0, height * UnitsPerMetre / 2 - 24)
                    .Bind(out view.placementContainer).Bind(out view.placement),
                Honours.Wings(290, 90).Moved(0, -150).Inactive().Bind(out view.wings),
                NamePlate(view).Anchor(Corner.Top, 46),
                Honours.Crown(84).Moved(0, overHead).Bind(out view.crown).Shown(isFirst),
                Ui.Tag("MVP", Theme.Orange).Scaled(1.5f).Moved(0, 28).Bind(out view.mvpBadge))
            .With(view, view.stand).Inactive();
        // The crown's height is only where it waits: the stand keeps it over the hero who stands there.
        view.stand.mark = view.crown;
        return look;
    }

    private static SceneObject NamePlate(PodiumTypeView view)
    {
        var icons = Enumerable.Range(0, Character.MAX_ABILITY_COUNT).Select(_ => Ui.Image(null).Size(52)).ToList();
        view._abilityImages = [.. icons.Select(icon => icon.Require<UiImage>())];
        return Ui.Column(
                2,
                Honours.PlayerName(out view._playerNameLabel, 270, 36),
                Ui.Text("", 26).Tinted(Theme.Muted).Bind(out view._secondaryLabel),
                Ui.Row(8, icons).Padded(new Insets(0, 0, 4, 0)).Bind(out view.abilitiesContainer))
            .Padded(new Insets(20, 20, 10, 16)).With(new UiImage { Sprite = Theme.Panel });
    }

    private static SceneObject Shown(this SceneObject element, bool isShown) => isShown ? element : element.Inactive();
}
