namespace Kestrune.Core.Model;

/// <summary>Ends what a summoned character holds when its lifetime is over, on whichever peer owns it.</summary>
internal static class SelfDestruct
{
    private const float CHECK_FOR_SELF_DESTRUCT_INTERVAL = 1;

    /// <summary>Call it from the component's constructor.</summary>
    public static void WhenLifetimeEnds(CharacterComponent owner, Action end)
    {
        var (character, lifecycle) = (owner.character, owner.lifecycle);
        if (character.lifetime <= 0)
            return;
        var selfDestructTime = SyncedTime.time + character.lifetime;
        lifecycle.onObserve += () => lifecycle.ObserveTimer(
            character.events.onTimer, Check, repeatInterval: CHECK_FOR_SELF_DESTRUCT_INTERVAL);

        void Check()
        {
            if (character.isLocal && selfDestructTime < SyncedTime.time)
                end();
        }
    }
}
