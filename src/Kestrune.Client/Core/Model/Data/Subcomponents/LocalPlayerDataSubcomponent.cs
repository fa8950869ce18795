/*
 * Connects a data area to its owner's lifecycle. Initialising queries the latest user data for
 * HandleFirstData, and observing passes each change of user data to HandleReadonlyDataReceived.
 */
namespace Kestrune.Core.Model;

/// <summary>One area of the player's data. It is given the sign-in profile, then every later update.</summary>
public abstract class LocalPlayerDataSubcomponent : GameSubcomponent
{
    protected readonly LocalPlayerData localPlayerData;

    protected LocalPlayerDataSubcomponent(LocalPlayerData owner) : base(owner.lifecycle, owner.game)
    {
        localPlayerData = owner;
        lifecycle.onInitialize += () => owner.QueryLatestUserData(HandleFirstData);
        lifecycle.onObserve += () => lifecycle.Observe(owner.events.onUserDataChanged, HandleReadonlyDataReceived);
    }

    protected IAnalytics analytics => field ??= game.components.GetInterface<IAnalytics>();

    /// <summary>
    /// Treats the profile as an ordinary update; an override that wants this too must call
    /// HandleReadonlyDataReceived itself.
    /// </summary>
    protected virtual void HandleFirstData(PartialUserDataUpdate profile) => HandleReadonlyDataReceived(profile);

    protected virtual void HandleReadonlyDataReceived(PartialUserDataUpdate update)
    {
    }
}
