/*
 * Stages that attack states announce on entry through InvokeEnterAttackState.
 */
namespace Kestrune.Models;

public enum PrimaryAttackStage
{
    Unknown,
    Ready,
    Warmup,
    Attacking,
    Cooldown,
    Unloaded,
    Reloading,
}
