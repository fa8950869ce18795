/*
 * Switches a bot's fine movement on as it enters a trigger and off as it leaves. The level set on
 * the trigger is turned into a number that is handed to the bot's Navigation.
 */
namespace Kestrune.FeatureNavigation.Controller;

public enum FineNavigationPrecisionLevel
{
    FrequentlyFallOff,
    PeriodicallyFallOff,
    RarelyFallOff,
    NeverFallOff,
}

/// <summary>A trigger around a bridge or a ledge, inside which bots steer with care.</summary>
public sealed class FineNavigationController : ArenaBaseController, ITriggerListener
{
    internal FineNavigationPrecisionLevel _precisionLevel = FineNavigationPrecisionLevel.RarelyFallOff;

    /// <summary>
    /// FrequentlyFallOff has no case of its own and takes the default of 0.6, the lowest value.
    /// </summary>
    public float GetPrecisionLevel() => _precisionLevel switch
    {
        FineNavigationPrecisionLevel.PeriodicallyFallOff => 0.73f,
        FineNavigationPrecisionLevel.RarelyFallOff => 0.87f,
        FineNavigationPrecisionLevel.NeverFallOff => 1,
        _ => 0.6f,
    };

    public void OnTriggerEnter(Collider other) => NavigationOf(other)?.SetFineMovementEnabled(GetPrecisionLevel());

    public void OnTriggerExit(Collider other) => NavigationOf(other)?.SetFineMovementDisabled();

    /// <summary>
    /// Null for a collider whose object has no CharacterNavigationController, which both trigger
    /// handlers then ignore.
    /// </summary>
    private static Navigation? NavigationOf(Collider collider) =>
        collider.SceneObject.Get<CharacterNavigationController>()?.reference;
}
