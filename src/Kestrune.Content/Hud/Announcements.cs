/*
 * Ties each type of match message to an icon, a colour, a sound and one of two looks, and hands
 * the result to two controllers. Build turns the table of styles into a list of templates for the
 * message controller and a dictionary of sounds for the audio controller. A template calls View
 * when a message is made; View builds the plate, adds its rectangle to the lists that the caller
 * passed, and picks the animation. IsFeat decides between the large celebration and the smaller
 * notice throughout.
 */
using Kestrune.FeatureHUDMessages.Controller;
using Kestrune.FeatureHUDMessages.View;
using static Kestrune.Core.Model.HUDMessageTypes;
using Icons = Material.Icons.MaterialIconKind;

namespace Kestrune.Content.Hud;

/// <summary>How each of the match's messages looks and sounds.</summary>
internal static class Announcements
{
    /// <summary>
    /// Shrinks from 1.9 and dips slightly below full size before it settles. During limits the fade
    /// to the start, so the plate is already solid while it lands.
    /// </summary>
    private static readonly AnimationClip Slam = new AnimationClip("Slam", 0.3f)
        .Eased(Ease.OutBack).Scale(1.9f, 1).During(0, 0.1f).Fade(0, 1);

    /// <summary>
    /// The quieter entrance, for notices: a short slide of 40 units with a fade over the whole
    /// clip.
    /// </summary>
    private static readonly AnimationClip Drop = new AnimationClip("Drop", 0.2f).Eased(Ease.Out).MoveY(40, 0).Fade(
        0, 1);

    /// <summary>
    /// One row for each type. A second row with a sound for the same type would make ToDictionary
    /// throw in Build. A row without a sound, such as HealBoost, still gets its template but is
    /// left out of the sound table.
    /// </summary>
    private static readonly Style[] Styles =
    [
        Feat(FirstBlood, Icons.Water, Theme.Danger, HudSounds.Streak),
        Feat(Kill, Icons.Skull, Theme.Danger, HudSounds.Kill),
        Feat(DoubleKill, Icons.SwordCross, Theme.Danger, HudSounds.Streak),
        Feat(TripleKill, Icons.SkullCrossbones, Theme.Orange, HudSounds.Streak),
        Feat(MultiKill, Icons.Fire, Theme.Orange, HudSounds.Streak),
        Feat(UltraKill, Icons.LightningBolt, Theme.Violet, HudSounds.Streak),
        Feat(Rampage, Icons.AxeBattle, Theme.Violet, HudSounds.Streak),
        Feat(Unstoppable, Icons.ArmFlex, Theme.Primary, HudSounds.Streak),
        Feat(OneEnemyLeftDuel, Icons.SwordCross, Theme.Violet, Sounds.ToastMajor),
        Feat(YouWonDuel, Icons.Trophy, Theme.Confirm, Sounds.ToastPositive),
        Feat(NewKing, Icons.Crown, Theme.Primary, Sounds.ToastMajor),
        Feat(Supertoken, Icons.StarFourPoints, Theme.Primary, Sounds.Reward),
        new(HealBoost, Icons.HeartPlus, Theme.Confirm),
        new(PlusMaxHealth, Icons.Heart, Theme.Confirm),
        new(UnlockAbility, Icons.LockOpenVariant, Theme.Teal, Sounds.ToastPositive),
        new(UpgradeAbility, Icons.ArrowUpBold, Theme.Teal),
        new(FivePlayersLeft, Icons.AccountGroup, Theme.Secondary, Sounds.ToastNeutral),
        new(KillsLeft, Icons.FlagCheckered, Theme.Secondary, Sounds.ToastPositive),
        new(GoldLeft, Icons.Gold, Theme.Primary, Sounds.Coins),
        new(Time, Icons.TimerSand, Theme.Orange, Sounds.ToastCountdown),
        new(TiedDeathMatch, Icons.ScaleBalance, Theme.Orange, Sounds.ToastMajor),
        new(GhostCountdown, Icons.Ghost, Theme.Secondary, Sounds.ToastCountdown),
        new(CircleOfDeathIsShrinking, Icons.ArrowCollapseAll, Theme.Violet, HudSounds.Omen),
        new(CircleOfDeathIsMoving, Icons.WeatherHurricane, Theme.Violet, HudSounds.Omen),
        new(CircleOfDeathHasStopped, Icons.Pause, Theme.Violet),
        new(KillerName, Icons.Skull, Theme.Danger),
        new(HUDMessageTypes.SelfDestruct, Icons.Bomb, Theme.Danger),
        new(EnemyWonDuel, Icons.ShieldOff, Theme.Danger, Sounds.ToastNegative),
        new(EnemyKillsLeft, Icons.Alert, Theme.Danger, Sounds.ToastNegative),
    ];

    // Under the tallest status column, a duel's rounds over its clock, so that a plate never covers the time. Each
    // message's plate is added to every list of plates given, as the message is made: the combat texts stop short of
    // it, and the bars over the characters keep under it while it shows.
    public static SceneObject Build(params List<UiRect>[] plates) => Ui.Element("Announcements").Anchor(Corner.Top, 200)
        .With(
            new HUDMessagesController
            {
                _messagePrefabList =
                [
                    .. Styles.Select(style =>
                        new MessagePrefabPair(style.Type, new($"{style.Type}", () => View(style, plates)))),
                ],
            },
            new HUDMessagesAudioController
            {
                _audioEvents = Styles.Where(style => style.Sound is not null)
                    .ToDictionary(style => style.Type, AudioEventData (style) => style.Sound!),
            });

    /// <summary>
    /// Takes the sound as a required argument, though the record leaves it optional, so every row
    /// made this way also has an entry in the sound table.
    /// </summary>
    private static Style Feat(HUDMessageTypes type, MaterialIconKind icon, Color color, Sound sound) =>
        new(type, icon, color, sound, IsFeat: true);

    /// <summary>
    /// Runs once for each message made, long after Build has returned. The lists are the caller's
    /// own, so whoever kept a reference to one sees the new plate in it.
    /// </summary>
    private static SceneObject View(Style style, List<UiRect>[] plates)
    {
        // The label is caught here because both the rich text switch and the view need it. With
        // rich text off, tags typed into a name appear as plain letters.
        var words = Ui.Title("", style.IsFeat ? Theme.TitleText : 36).Bind(out Label label);

        // These quote what a player has chosen to be called.
        label.RichText = style.Type is not (KillerName or EnemyWonDuel or NewKing or GoldLeft);
        // A feat fills its whole plate with the style's colour; a notice keeps a dark glass plate
        // and shows the colour only in its rim and badge.
        var banner = style.IsFeat
            ? Ui.Row(18, Ui.Icon(style.Icon).Size(76), words).Padded(new Insets(36, 48, 14, 24))
                .With(new UiImage { Sprite = Theme.Face(style.Color, 28) })
            : Ui.Row(16, Ui.Badge(style.Icon, style.Color).Size(68), words).Padded(new Insets(8, 36, 8, 8))
                .With(new UiImage
                {
                    Sprite =
                    HudLooks.Glass with { Fill = Theme.Ink.WithAlpha(0.78f), Rim = style.Color }
                });
        // The plate's rectangle is listed, not the message's: a feat's rays are 420 across and
        // would otherwise push other things much too far away.
        foreach (var list in plates)
            list.Add(banner.Rect);
        // The rays go in before the plate, so that the plate lies over them.
        var message = Ui.Element("Message");
        if (style.IsFeat)
            message.Containing(Ui.Rays(style.Color.Lighter(0.5f)).Size(420));
        // Both clips fade the object they sit on, which is why the message is Grouped and carries
        // the animator itself.
        return message.Containing(banner).Grouped()
            .With(new Animator(style.IsFeat ? Slam : Drop), new HUDMessageView { _textLabels = [label] });
    }

    /// <param name="IsFeat">Celebrated on a large plate; the others are notices.</param>
    private sealed record Style(
        HUDMessageTypes Type, MaterialIconKind Icon, Color Color, Sound? Sound = null, bool IsFeat = false);
}
