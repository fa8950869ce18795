/*
 * Fills one podium place or hero card with a player's match result. The element holds a view for
 * each look it can take; SetupPlayerData fills those of the requested type and hides the others.
 * Wings, crown and hero points are written to all the views instead, so those calls do not depend
 * on which look is shown.
 */
namespace Kestrune.FeatureEndMatch;

public enum StatusToDisplay
{
    none,
    killCount,
    accumulatedGold,
}

public sealed record PodiumTypeObject(PodiumType podiumType, PodiumTypeView podiumTypeView);

/// <summary>
/// One plinth, or the hero's card on the result screen. It has a look for each rank that it may show.
/// </summary>
public sealed class PodiumElementController : Behaviour
{
    internal PodiumTypeObject[] _podiumTypeObjects = [];
    internal SpriteAssetBook _abilityIconAssets = null!;
    /// <summary>
    /// When false, the status of the view is left as it is, not hidden.
    /// </summary>
    internal bool _displayStatus = true;
    internal StatusToDisplay _statusToDisplay;

    /// <param name="placement">From 0; negative to show none.</param>
    public void SetupPlayerData(
        CharacterDefinitions characterDefinitions,
        ClientMatchEndPlayerData result,
        PodiumType podiumType,
        int placement,
        bool isMVP,
        bool isLocalPlayer)
    {
        // A matching view is filled before it is made active. If no entry has the requested type,
        // all the views end up hidden.
        foreach (var (type, view) in _podiumTypeObjects)
        {
            if (type == podiumType)
                SetupViewFields(
                    view, characterDefinitions.Get(result.characterCodeName), result, placement, isMVP, isLocalPlayer);
            view.SceneObject.ActiveSelf = type == podiumType;
        }
    }

    public void SetWingsAndCrown(bool active)
    {
        foreach (var (_, view) in _podiumTypeObjects)
        {
            view.SetWings(active);
            view.SetCrown(active);
        }
    }

    public void ShowHeroPoints(int heroPoints)
    {
        foreach (var (_, view) in _podiumTypeObjects)
            view.ShowHeroPoints(heroPoints);
    }

    private void SetupViewFields(
        PodiumTypeView view, CharacterDefinition hero, ClientMatchEndPlayerData result, int rankIndex, bool isMVP,
        bool isLocalPlayer)
    {
        // Ranks count from 0 in the data and from 1 on screen, so rank 0 is shown as 1.
        if (rankIndex >= 0)
            view.SetPlacement($"{rankIndex + 1}");
        else
            view.HidePlacement();

        view.SetCharacter(hero);
        view.SetPlayerName(result.playerDisplayName, isLocalPlayer);
        view.SetMVPBadge(isMVP);
        if (_displayStatus)
            ShowStatus(view, result);
        SetAbilities(view, result.abilities);
    }

    private void ShowStatus(PodiumTypeView view, ClientMatchEndPlayerData result)
    {
        if (_statusToDisplay == StatusToDisplay.accumulatedGold)
        {
            // Choosing gold requires a result that carries it, since reading Value from a null
            // throws.
            view.SetGoldCollected(result.gold!.Value);
            return;
        }

        // Of the values left, only killCount meets this check. To show no status, _displayStatus
        // is turned off; the value none does not do it.
        ensure(_statusToDisplay == StatusToDisplay.killCount, "Unknown status to display");
        view.SetKillCount(result.killCount);
    }

    private void SetAbilities(PodiumTypeView view, string[] abilities)
    {
        // A look may have no container for abilities, and then the icons are skipped.
        if (view.abilitiesContainer is not { } container)
            return;

        // The icons are shown all or not at all: too few abilities, or a single null or empty
        // name, hides the whole row.
        container.ActiveSelf = abilities.Length >= Character.MAX_ABILITY_COUNT && !abilities.Any(string.IsNullOrEmpty);
        if (!container.ActiveSelf)
            return;

        // Abilities beyond the maximum are left out, and the position in the array decides which
        // image gets the icon.
        foreach (var (index, codeName) in abilities.Take(Character.MAX_ABILITY_COUNT).Index())
        {
            ensure(_abilityIconAssets.TryGetAsset(codeName, out var icon), $"Missing Icon for ability: ({codeName})");
            view.SetAbilityImage(icon, index);
        }
    }
}
