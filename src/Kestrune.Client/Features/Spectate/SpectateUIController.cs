/*
 * Runs the spectate panel from arena events. The local character's autopsy opens it and fills in
 * the killer and the placement, a change of focus fills the card anew, and a resurrection hides
 * it. When the focused character picks something up, a timer refreshes the card slightly later.
 * SetupCard, SetupAbility and SetupPlacement do the writing and can also be called from outside,
 * the instance being reachable through GetInstance.
 */
using Kestrune.FeatureMatchMaking.Model;
using Kestrune.FeatureTrophyRoad.Model;

namespace Kestrune.FeatureSpectate;

/// <summary>What an eliminated player sees: whom they are watching, their own place, and the way out.</summary>
public sealed class SpectateUIController : ArenaUIBaseController
{
    // The level that a token gives arrives a little after the token is gone.
    private const float TokenLevelArrivalSeconds = 0.2f;

    private static SpectateUIController? s_instance;

    internal LeagueVisualSettingsCollection _leagueVisualSettings = null!;
    internal bool _showOnLocalDeath = true;
    internal Button _previousSpectateBtn = null!;
    internal Button _nextSpectateBtn = null!;
    internal Button _leaveBtn = null!;
    internal SceneObject _exitBlocker = null!;
    internal SpectateCardUI _spectateCard = null!;
    internal SpectateCardAbilityUI _ability1 = null!;
    internal SpectateCardAbilityUI _ability2 = null!;
    internal SpectateCardAbilityUI _ability3 = null!;
    internal SpectatePlacementUI _placement = null!;

    private FocusedCharacter _focusedCharacter = null!;
    private Character _localCharacter = null!;
    private ArenaConsumables _arenaConsumables = null!;
    private TrophyRoad _trophyRoad = null!;
    /// <summary>
    /// The character whose pickup started the timer, kept here because RefreshCard takes no
    /// argument.
    /// </summary>
    private Character? _refreshed;

    public SpectateUIController()
    {
        lifecycle.AddDependency<FocusedCharacter>(focus => _focusedCharacter = focus);
        lifecycle.AddDependency<LocalHumanPlayerCharacter>(local => _localCharacter = local.character);
        lifecycle.AddDependency<ArenaConsumables>(consumables => _arenaConsumables = consumables);
        lifecycle.AddDependency<TrophyRoad>(road => _trophyRoad = road);
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += HandleObserve;
        lifecycle.onDisable += StopRefreshing;
        // Clears the reference only if it still points here, so a newer controller that has
        // already registered is not lost.
        lifecycle.onDestroy += () => s_instance = s_instance == this ? null : s_instance;
    }

    public static SpectateUIController? GetInstance() => s_instance;

    public static void SetupAbility(Character character, SpectateCardAbilityUI ui)
    {
        // An empty slot leaves the ui as it was, including anything from a character shown before.
        if (character.GetAbility(ui.abilitySlot) is not { } ability)
            return;

        // Without an icon path only the level below is written; picture and colours stay
        // unchanged.
        if (ability.definition.assets.iconArtPath is { Length: > 0 } path)
        {
            var icon = check(
                World.Current.Library.Find<Sprite>(path),
                () => $"Could not load ICON image for [{ability.displayName}]."
                    + "Please check ability data, and asset path.");
            // Whether an ability is unlocked matters only for the local character; those of others
            // are drawn in the unlocked colour.
            var color = !character.isLocal || ability.unlocked ? ui.unlockedColor : ui.lockedColor;
            ui.abilityIcon?.Sprite = icon;
            ui.abilityIcon?.Color = color;
            ui.coloredBackground?.Color = color;
        }

        ui.abilitylevel?.Text = $"{ability.displayLevel}";
    }

    /// <summary>
    /// Name, portrait and abilities come from the character itself, level and trophies from the
    /// last matchmaking state, where the player is found by display name.
    /// </summary>
    public void SetupCard(Character character)
    {
        // Without matchmaking, as in a match hosted from the debug tools, nobody's standing is known.
        var record = game.components.GetOptional<MatchMaking>()?.lastState?.MatchedPlayers?.FirstOrDefault(
            each => each.PlayerName == character.displayName);
        // Both are -1 when no record matches.
        var (level, trophies) = (record?.Level ?? -1, record?.Rank ?? -1);
        // Falls back to league 0 when no milestone is found, so there is still an index to take
        // the rank icon from.
        var league = _trophyRoad.FindMilestoneDataForTrophies(trophies)?.leagueIndex ?? 0;

        _spectateCard.userNameText.Text = character.displayName;
        _spectateCard.portraitImage.Sprite = HeroSpecificAssets.Of(character.modifiedDefinition).defaultIllustration;
        _spectateCard.levelText.Text = $"{level}";
        _spectateCard.rankIcon.Sprite = _leagueVisualSettings.GetSettings(league).icon;
        // Groups the thousands and keeps a lone zero: 12345 gives 12,345 where the culture uses
        // commas, and 0 gives 0.
        _spectateCard.trophyText.Text = $"{trophies:#,###,##0}";
        SetupAbility(character, _ability1);
        SetupAbility(character, _ability2);
        SetupAbility(character, _ability3);
    }

    public void SetupPlacement(SpectatePlacementUI placement)
    {
        var heroes = arena.characters.heroCharacters;
        // One place behind the heroes still alive: with 3 of 10 alive the player is number 4 of
        // 10. This relies on the eliminated hero no longer counting as alive.
        placement.placementNumber.Text = $"{heroes.Count(hero => hero.health.isAlive) + 1}";
        placement.placementTotal.Text = $"{heroes.Count}";
    }

    private void HandleInitialize()
    {
        s_instance = this;
        Hide();
        // The handlers bind to the object held in _focusedCharacter at this moment, so the
        // dependency must have arrived before initialization.
        _previousSpectateBtn.Clicked += _focusedCharacter.PreviousFocus;
        _nextSpectateBtn.Clicked += _focusedCharacter.NextFocus;
        _leaveBtn.Clicked += Leave;
    }

    private void HandleObserve()
    {
        lifecycle.Observe(arena.events.onPostReportAutopsy, HandleAutopsy);
        lifecycle.Observe(_localCharacter.health.events.onResurrect, Hide);
        lifecycle.Observe(_focusedCharacter.onFocusChange, HandleFocusChange);
        lifecycle.Observe(_arenaConsumables.onPickedUp, HandlePickedUp);
    }

    private void Leave()
    {
        arena.RequestQuit(ArenaQuitReason.LeaveMatchButtonPressed);
        _exitBlocker.ActiveSelf = true;
    }

    private void HandleAutopsy(AutopsyReport report)
    {
        // Autopsies of other characters neither open the panel nor change the placement.
        if (report.character != _localCharacter)
            return;

        if (_showOnLocalDeath)
            Show();

        // Without a killer the card keeps whom it showed.
        if (report.killer is { } killer)
            SetupCard(killer);
        // Written at the local character's own elimination; this class does not update it as
        // others fall.
        SetupPlacement(_placement);
    }

    private void HandleFocusChange(Character character)
    {
        // Outside a running match the card is still refilled, but the panel is not opened. During
        // one, this opens it even if _showOnLocalDeath is false.
        if (arena.match.isInProgress)
            Show();
        SetupCard(character);
    }

    private void HandlePickedUp(Consumable consumable, Character character)
    {
        if (!_focusedCharacter.IsThisCharacter(character))
            return;

        // One refresher at a time: each pickup would otherwise add a timer that runs to the end of the match.
        StopRefreshing();
        _refreshed = character;
        // A pickup at 30.0 seconds is followed by a refresh at 30.2, when the new level should
        // have arrived.
        arena.events.onTimer.Subscribe(RefreshCard, SyncedTime.time + TokenLevelArrivalSeconds);
    }

    private void StopRefreshing() => arena.events.onTimer.Unsubscribe(RefreshCard);

    private void RefreshCard()
    {
        // Checked again because the focus may have moved, or the character been disabled, since
        // the pickup; the card would otherwise jump back to someone no longer watched.
        if (_refreshed is { enabled: true } picker && _focusedCharacter.IsThisCharacter(picker))
            SetupCard(picker);
    }
}
