namespace Kestrune.Core.Controller;

/// <summary>Measures the line of sight to the current target, on the peers that may need it to attack.</summary>
public sealed class TargetingController : CharacterBaseController
{
    public Line? rangeLineRenderer;

    public TargetingController()
    {
        lifecycle.onInitialize += () => check(rangeLineRenderer);
        lifecycle.onObserve += () => lifecycle.Observe(character.events.onFixedUpdate, HandleFixedUpdate);
    }

    // Asked at every step, because the master's role can pass to this peer in mid-match.
    private void HandleFixedUpdate()
    {
        if (character.targeting.currentTarget is not { } target
            || !(character.isLocalHumanPlayer || game.isMasterClient))
            return;
        var isSeen = arena.CharacterVisionRaycaster.CheckLineOfSight(character, target, out var hitPoint);
        character.targeting.SetLineOfSight(isSeen, hitPoint);
    }
}
