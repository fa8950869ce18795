/*
 * Builds the match result screen and the animation that presents it. Build puts the hero, the
 * battle panel and the experience panel on a "Stage" layer, whose animator runs Presentation, and
 * keeps the buttons on layers of their own. The helpers create the controllers and bind their
 * labels into them as they lay out the rows. One Hooks object links the two sides: ExperiencePanel
 * fills its row lists, and the clip's timed calls start the counting through it. StatRow and
 * Headline can also be used by other screens.
 */
using Kestrune.Content.Menus;
using Kestrune.FeatureEndMatch;
using Kestrune.FeatureTrophyRoad.View;
using Hooks = Kestrune.FeatureEndMatch.MatchResultScreenViewAnimationEventController;

namespace Kestrune.Content.PostMatch;

/// <summary>The hero, then the battle and its trophies, then the experience: presented from left to right.</summary>
internal static class ResultScreen
{
    /// <summary>
    /// These names tie the clips to the scene: Presentation addresses its targets by them, and
    /// Build gives them to the three parts of the stage. Both sides must use the same constant, or
    /// a clip has no part to move.
    /// </summary>
    private const string Hero = nameof(Hero);
    private const string Battle = nameof(Battle);
    private const string Experience = nameof(Experience);
    // Room for every experience row at once, each source and both bonuses; the panels hang from one line under the
    // headline.
    private const float PanelHeight = 670;
    /// <summary>
    /// The line both panels hang from. The battle panel has its pivot at the top and is placed at
    /// 310 directly; the experience panel is placed by its middle, at 310 - 670 / 2 = -25, which
    /// brings its top to 310 as well.
    /// </summary>
    private const float PanelTop = 310;

    /// <summary>
    /// LeftHalf brings in the hero and the battle, then Idle1 waits until RightHalfReady is true.
    /// RightHalf reveals the experience and calls the hooks in turn: XP rows at 0.3 seconds,
    /// bonuses at 1.3, hero and ability points at 2.2. LeftHalf and Idle1 both hold the experience
    /// at zero opacity, so it does not show early. The final state takes its name from the view, so
    /// that the two agree on when the presentation is over.
    /// </summary>
    private static readonly AnimationGraph Presentation = new AnimationGraph()
        .State(
            new AnimationClip("LeftHalf", 1.1f)
                .On(Hero).During(0, 0.4f).Eased(Ease.OutBack).Scale(0.6f, 1)
                .On(Battle).During(0.2f, 0.5f).Eased(Ease.Out).Fade(0, 1).MoveY(-60, 0)
                .On(Experience).Fade(0),
            UiMotion.Animating,
            then: "Idle1")
        .State(new AnimationClip("Idle1").On(Experience).Fade(0))
        .State(
            new AnimationClip("RightHalf", 2.4f)
                .On(Experience).During(0, 0.3f).Eased(Ease.Out).Fade(0, 1).MoveY(-60, 0)
                .Call<Hooks>(0.3f, hooks => hooks.StartCountingXpUpAnimations())
                .Call<Hooks>(1.3f, hooks => hooks.StartCountingBonusesUpAnimations())
                .Call<Hooks>(2.2f, hooks => hooks.ShowHeroAndAbilityPoints()),
            UiMotion.Animating,
            then: MatchResultScreenView.FinalState)
        .State(MatchResultScreenView.FinalState)
        .Go("Idle1", "RightHalf", When.True(MatchResultScreenView.RightHalfReady));

    /// <summary>
    /// Rests in Waiting until the ShowPoints trigger, then gives the hero column one short bounce.
    /// The sound is called at time 0, so it starts with the movement; the AudioUIOnAnimationEvent
    /// it calls is attached to the same column as the animator.
    /// </summary>
    private static readonly AnimationGraph PointsGained = new AnimationGraph()
        .State("Waiting")
        .State(new AnimationClip("Bounce", 0.35f).Scale(1, 1.06f, 1)
            .Call<AudioUIOnAnimationEvent>(0, audio => audio.PlaySound()))
        .Go("Waiting", "Bounce", When.Trigger(MatchResultScreenView.ShowPoints));

    public static SceneObject Build(MatchResultScreenView view)
    {
        (view._soundSettings, view._trophyTokensAppearSound) = (Sounds.Counting, Sounds.Coins);
        // One instance serves three places: it points back to the view, ExperiencePanel fills its
        // row lists, and it is attached beside the Presentation animator, whose clip calls it. A
        // second instance would leave the clip calling hooks without rows.
        var hooks = new Hooks { _matchResultScreenView = view };
        var hero = Ui.Column(
                HeroCard.PointsRoom,
                HeroCard.Named(out view._podiumElementController),
                Abilities().Bind(out view._abilitiesSlotsController))
            .With(new AudioUIOnAnimationEvent { _audioEventData = Sounds.Coins })
            .With(new Animator(PointsGained), out view._pointsAnimator);
        var stage = Ui.Layer(
            "Stage",
            Ui.Element(Hero, hero).Moved(-650, -10),
            BattlePanel(view).Named(Battle).Grouped().Moved(-30, PanelTop),
            ExperiencePanel(view, hooks).Named(Experience).Grouped().Moved(600, PanelTop - PanelHeight / 2),
            Headline().Moved(285, 410));
        // Skip and continue share a layer so that they can be switched off together when the
        // player has to retry. The retry row is added outside this layer, and would otherwise
        // vanish with it.
        var onward = Ui.Layer(
            "Onward",
            Ui.Button("SKIP", Theme.Secondary, MaterialIconKind.FastForward).Size(280, 112)
                .Anchor(Corner.BottomRight, Theme.Gutter).AnswersKeys()
                .Does(view.OnSkipButtonPressed).Bind(out view._skipButton),
            Honours.ContinueButton().Does(view.OnContinueButtonPressed).Bind(out view._continueButton));
        view._elementsToDeactivateOnForceRetry = [onward];
        return Honours.WakefulView(
            view,
            Ui.Backdrop(),
            stage.With(new Animator(Presentation), out view._animator).With(hooks),
            onward,
            Ui.Row(
                    32,
                    Ui.Title("Finish in the top 3 to go on", Theme.HeadingText),
                    Ui.Button("PLAY AGAIN", Theme.Primary, MaterialIconKind.Restart).Size(440, 112)
                        .Does(view.OnRetryButtonPressed))
                .Anchor(Corner.BottomRight, Theme.Gutter).Inactive().Bind(out view._retryElementsContainer));
    }

    /// <param name="unit">Words after the amount, such as the XP of a total that stands apart from its panel.</param>
    public static SceneObject StatRow(float width, string? unit = null)
    {
        // The row's view is created first and its fields are filled as the line is laid out;
        // attaching it to the finished line lets callers get it back with Require.
        var row = new MatchResultBattleStatsView { _soundSettings = Sounds.Counting };
        var (name, amount, trophies) =
            (Ui.Text(""), Ui.Title("", Theme.HeadingText), Ui.Title("", 34).Tinted(Theme.Primary));
        (row._statNameLabel, row._statAmountLabel, row._trophiesLabel) = (new(name), new(amount), new(trophies));
        // An empty array adds nothing when it is spread into the line, so a row without a unit has
        // neither an extra label nor an extra gap.
        SceneObject[] unitLabel = unit is null ? [] : [Ui.Title(unit, Theme.SmallText).Tinted(Theme.Muted)];
        return Line(
            width,
            84,
            [
                Ui.Image(Theme.Badge(MaterialIconKind.Star, Theme.Secondary)).Size(60).Bind(out row._statIcon),
                name,
                amount,
                .. unitLabel,
                Ui.Spacer(),
                Ui.Row(4, trophies, Ui.Image(Honours.Trophy).Size(40)).Inactive().Bind(out row._trophiesDisplay),
            ]).With(row);
    }

    private static SceneObject Line(float width, float height, params IEnumerable<SceneObject> parts) =>
        Ui.Row(12, parts)
        .Padded(new Insets(16, 22, 0, 4)).Size(width, height).With(new UiImage { Sprite = Theme.Tile(Theme.Raised) });

    /// <summary>
    /// The title goes in as the first row, and the height is fixed at PanelHeight. The experience
    /// panel relies on that height for its position; the battle panel gives it up with Fit.
    /// </summary>
    private static SceneObject Panel(string title, float width, params IEnumerable<SceneObject> rows) =>
        Ui.Column(10, [Ui.Title(title, Theme.BodyText).Tinted(Theme.Muted), .. rows])
            .Padded(new Insets(28, 28, 18, 28)).Size(width, PanelHeight).On(Theme.Panel);

    /// <summary>
    /// The labels start empty and are bound to the placement view, with a separate controller for
    /// the round circles. Place, total and "won" texts all exist side by side in one row, so what a
    /// given match shows is decided by the controllers, not by this layout.
    /// </summary>
    internal static SceneObject Headline()
    {
        var view = new MatchResultPlacementView();
        var rounds = new MatchResultRoundsDisplayController { _podiumAssets = Honours.Sprites };
        var trophies = Ui.Row(
            6, Ui.Title("", 48).Tinted(Theme.Primary).Bind(out view._trophyText), Ui.Image(Honours.Trophy).Size(56))
            .Padded(new Insets(26, 6)).With(new UiImage { Sprite = Theme.Well with { Radius = Theme.Round } });
        return Ui.Row(
                Theme.Gap,
                Ui.Title("", 80).Bind(out view._placementHeaderLabel),
                Ui.Title("", 80).Tinted(Theme.Primary).Bind(out view._wonLabel),
                Ui.Title("", 130).Tinted(Theme.Primary).Bind(out view._placementCurrentLabel),
                Ui.Title("/", 64).Tinted(Theme.Muted).Bind(out view._placementSeparatorText),
                Ui.Title("", 64).Tinted(Theme.Muted).Bind(out view._placementTotalLabel),
                Honours.Rounds(out rounds._roundCircles, size: 64).With(rounds),
                trophies.Bind(out view._trophiesObject))
            .With(view, new MatchResultPlacementController { view = view });
    }

    /// <summary>
    /// The images and the points references are both made from the same list of slots, so index 2
    /// in one belongs to index 2 in the other. The list has as many slots as a character can have
    /// abilities.
    /// </summary>
    private static SceneObject Abilities()
    {
        var slots = Enumerable.Range(0, Character.MAX_ABILITY_COUNT)
            .Select(_ => Ui.Image(Theme.Disc(Theme.Raised)).Size(104)).ToList();
        return Ui.Row(28, slots).With(new PostMatchAbilitiesSlotsController
        {
            _abilityIconAssets = Honours.AbilityIcons(),
            _abilityImages = [.. slots.Select(slot => slot.Require<UiImage>())],
            _abilityPointsReferences = [.. slots.Select(PointsUnder)],
        });

        static AbilityPointsReferences PointsUnder(SceneObject slot)
        {
            // A margin of -44 hangs the points beneath the slot's lower edge instead of over the
            // icon. Containing changes the slot in place, so its result is not needed.
            var points = HeroCard.Points(GeneralUIIconType.ability_points, out var amount, 48)
                .Anchor(Corner.Bottom, -44);
            slot.Containing(points);
            return new(points, amount);
        }
    }

    /// <summary>
    /// Builds three stat rows and the trophy progress beneath them. The width handed to Panel is
    /// 584 + 56 = 640, where 56 is the panel's side padding of 28 twice, so rows of width Inner fit
    /// exactly.
    /// </summary>
    private static SceneObject BattlePanel(MatchResultScreenView view)
    {
        const float Inner = 584;
        var rows = Enumerable.Range(0, 3).Select(_ => StatRow(Inner)).ToList();
        // Three views share four icons: the icons are keyed by stat type, not by row, so any row
        // can show any of these stats.
        var stats = view._battleStatsDisplayController = new BattleStatsDisplayController
        {
            _views = [.. rows.Select(row => row.Require<MatchResultBattleStatsView>())],
            _statIcons =
            {
                [BattleStatType.elimination] = Theme.Badge(MaterialIconKind.Skull, Theme.Danger),
                [BattleStatType.totalDamage] = Theme.Badge(MaterialIconKind.Sword, Theme.Orange),
                [BattleStatType.timeSurvived] = Theme.Badge(MaterialIconKind.TimerSand, Theme.Violet),
                [BattleStatType.totalGold] = Theme.Badge(MaterialIconKind.Gold, Theme.Primary),
            },
        };

        var road = view._trophyProgressView =
            new TrophyProgressView { _leagues = LeagueArt.Leagues, _soundSettings = Sounds.Counting };
        // The bar must fit beside the league icon: 110 for the icon and 16 for the gap leave 458
        // of the 584, and the bar takes 454.
        var bar = Ui.Bar(Color.White, out road._fill).Size(Inner - 130, 52).Containing(
            Ui.Title("", 30).Stretch().Bind(out road._trophiesLabel), FlyingTrophies().Bind(out view._trophyParticle));
        road._content = Ui.Column(
            12,
            Ui.Row(8, Ui.Image(Honours.Trophy).Size(84), Ui.Title("", 72).Tinted(Theme.Primary)
                .Bind(out stats._totalTrophiesText)),
            Ui.Row(
                16,
                Ui.Image(null).Size(110).Bind(out road._leagueIcon),
                Ui.Column(4, Ui.Title("", Theme.BodyText).Bind(out road._leagueName), bar).Aligned(Corner.Left)));
        // No taller than what it shows, and held by its top, level with the experience beside it: a mode with one
        // figure, or a match without trophies, leaves no empty band above or below its rows.
        var panel = Panel("BATTLE", Inner + 56, [.. rows, road._content]).Fit(width: false);
        panel.Rect.Pivot = new Vector2(0.5f, 1);
        return panel.With(stats, road);
    }

    /// <summary>
    /// Five trophies that burst from one point, spread into a row and shrink away. The element
    /// starts inactive and is bound to the view as its trophy particle. The clip calls
    /// ReadyToAnimateTrophyBar at 0.45 seconds, while trophies are still in flight, so the bar can
    /// begin to fill before the last one is gone.
    /// </summary>
    private static SceneObject FlyingTrophies()
    {
        var flight = new AnimationClip("Flight", 0.9f).Call<TrophyProgressView>(
            0.45f, bar => bar.ReadyToAnimateTrophyBar());
        var trophies = Ui.Element("Flying trophies").Inactive();
        for (var index = 0; index < 5; index++)
        {
            // The clip finds its target by this name, so it must differ for each trophy.
            var name = $"Trophy {index}";
            trophies.Containing(Ui.Image(Honours.Trophy, name).Size(52).Moved((index - 2) * 70, 0));
            // The horizontal offset cancels each trophy's own place, so they share a starting
            // point: trophy 0 rests at -140 and starts 30 to the right, trophy 4 rests at 140 and
            // starts 250 to the left, both at -110. Starts are 0.08 seconds apart, so the last
            // runs from 0.32 to 0.82, inside the 0.9 of the clip. Adding trophies means
            // lengthening it.
            flight.On(name).During(index * 0.08f, index * 0.08f + 0.5f)
                .MoveX((2 - index) * 70 - 110, 0, 0).MoveY(150, 130, 0).Scale(0, 1.2f, 1, 0);
        }

        return trophies.With(new Animator(flight));
    }

    /// <summary>
    /// Fills the hooks as well as the view, so it needs the same Hooks instance that Build attaches
    /// to the stage. The sources and the bonuses stay in separate lists there because the clip
    /// counts them up at different moments.
    /// </summary>
    private static SceneObject ExperiencePanel(MatchResultScreenView view, Hooks hooks)
    {
        const float Inner = 484;
        hooks._experienceStatsView =
        [
            Row(MatchResultStatType.placement, MaterialIconKind.Podium),
            Row(MatchResultStatType.eliminations, MaterialIconKind.Skull),
            Row(MatchResultStatType.damage, MaterialIconKind.Sword),
            Row(MatchResultStatType.consumables, MaterialIconKind.HandCoin),
            Row(MatchResultStatType.survived, MaterialIconKind.TimerSand),
            Row(MatchResultStatType.gold, MaterialIconKind.Gold),
        ];
        hooks._bonusesViews =
            [Row(MatchResultStatType.newPlayerBonus, MaterialIconKind.Gift), Row(
                MatchResultStatType.boosterXp, MaterialIconKind.RocketLaunch)];
        // The view gets both lists as one, sources first, and the panel shows them in this order.
        // It must be joined after both hook lists are set. Eight rows of 44 with seven gaps of 4
        // take 380 of the panel's height.
        view._experienceStatsView = [.. hooks._experienceStatsView, .. hooks._bonusesViews];
        view._totalXpStatView = Row(MatchResultStatType.totalExp, MaterialIconKind.Star, Ui.Title("TOTAL", 36));
        // The total is an ordinary row made taller and given its own tile; this replaces the
        // sprite that Line put on it.
        view._totalXpStatView.view.SceneObject.Height(72).Require<UiImage>().Sprite = Theme.Tile(
            Theme.Secondary.Darker(0.15f));
        return Panel(
            "EXPERIENCE",
            Inner + 56,
            Ui.Column(
                4,
                [
                    .. view._experienceStatsView.Select(row => row.view.SceneObject),
                    Ui.Text("No experience from this match.", 28).Tinted(Theme.Muted).Inactive()
                        .Bind(out view._noExperienceNote),
                ]),
            Ui.Spacer(),
            view._totalXpStatView.view.SceneObject,
            LevelBar(Inner).Bind(out view._levelView));

        // Returns the type with its view, not the scene object. Attaching the view to the line is
        // what makes row.view.SceneObject lead back to that line, which is how the panel collects
        // its rows.
        static ExperienceStatsViewBind Row(MatchResultStatType type, MaterialIconKind icon, SceneObject? name = null)
        {
            var amount = Ui.Title("0", 34);
            // The assignment inside the initializer matters: when no name is given, the new empty
            // label is stored in name, and the line below then shows the very label that the view
            // writes to.
            var row = new MatchResultExperienceView
            {
                _statNameLabel = new(name ??= Ui.Text("", 28)),
                _statAmountLabel = new(amount),
            };
            Line(Inner, 44, Ui.Icon(icon).Size(34), name, Ui.Spacer(), amount,
                Ui.Title("XP", Theme.SmallText).Tinted(Theme.Muted)).With(row);
            return new(type, row);
        }
    }

    /// <summary>
    /// Three components work in layers on one row: the level controller drives the progress bar
    /// controller, which drives the view that holds the track and its fill. The 96 taken from the
    /// width is the level disc of 88 and the gap of 8.
    /// </summary>
    private static SceneObject LevelBar(float width)
    {
        var (current, span) = (Ui.Title("", 30), Ui.Title("", 30));
        var fill = Ui.Image(Theme.BarFill(Theme.Teal), "Fill").Dock(Corner.Left, 0);
        var track = Ui.Layer("Track", fill).Stretch(5);
        var progress =
            new ProgressbarView { _container = track.Rect, _fill = fill.Rect, _fillImage = fill.Require<UiImage>() };
        var bar = new ProgressBarController
        {
            primaryProgressbar = progress,
            _currentValueLabel = new(current),
            _maxValueLabel = new(span),
        };
        var level = new MatchResultPlayerLevelController
        {
            _progressBar = bar,
            _countingUpDurationSeconds = 0.7f,
            _soundSettings = Sounds.Counting,
        };
        // With a width of 484 the well is 388 wide and each number gets 388 / 2 - 40 = 154.
        // Together with the slash's 30 that makes 338, which leaves room at both ends.
        return Ui.Row(
                8,
                Ui.Image(Theme.Disc(Theme.Secondary)).Size(88).Containing(
                    Ui.Title("", 44).Stretch(8).Bind(out level._levelLabel)),
                Ui.Well(track, Amounts(current, span, (width - 96) / 2 - 40)).Size(width - 96, 52))
            .With(progress, bar, level);
    }

    /// <summary>"12 / 40", with the slash held in the middle while the first number counts.</summary>
    private static SceneObject Amounts(SceneObject current, SceneObject span, float side) => Ui.Row(
        0,
        current.Aligned(Corner.Right).Width(side),
        Ui.Title("/", 30).Width(30),
        span.Aligned(Corner.Left).Width(side));
}
