/*
 * Asks the tutorial to go to a chosen step when a human player's character enters a trigger zone.
 * The retranslator reports each entry, HandleEnter filters it, and the object can then destroy
 * itself.
 */
using Kestrune.GameModeTutorial.Model;

namespace Kestrune.GameModeTutorial.Controller;

/// <summary>Skips ahead to a step when the player walks in.</summary>
public sealed class TriggerZoneTryStateTransition : TutorialSceneController
{
    public TutorialStep _step;

    /// <summary>Without this, walking in again cuts the running step short.</summary>
    public bool _destroyAfterBroadcast;

    /// <summary>
    /// Has to be set before initialization, which checks it, because its onEnter is observed
    /// afterwards.
    /// </summary>
    public ColliderTriggerRetranslator _colliderTriggerRetranslator = null!;

    public TriggerZoneTryStateTransition()
    {
        lifecycle.onInitialize += () => check(
            _colliderTriggerRetranslator is not null,
            $"[{GetType().Name}] null ColliderTriggerRetranslator on {SceneObject.Name}");
        lifecycle.onObserve += () => lifecycle.Observe(_colliderTriggerRetranslator.onEnter, HandleEnter);
    }

    private void HandleEnter(SceneObject zone, Collider other)
    {
        // Colliders without a character controller, and characters not played by a human, are
        // ignored.
        if (other.SceneObject.Get<MainCharacterController>() is not { reference.isHumanPlayer: true })
            return;
        tutorial.TryStateTransition(_step);
        if (_destroyAfterBroadcast)
            SceneObject.Destroy();
    }
}
