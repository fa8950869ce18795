/*
 * Names the phases an ability can be in and offers readable tests for single values; undefined
 * comes first, so it is also the default of State.
 */
namespace Kestrune.Core.Model;

public static class AbilityStateQuery
{
    public enum State
    {
        undefined,
        initializing,
        ready,
        casting,
        cooldown,
        active,
    }

    public static bool IsUndefined(this State state) => state == State.undefined;
    public static bool IsReady(this State state) => state == State.ready;
    public static bool IsCasting(this State state) => state == State.casting;
    public static bool IsCooldown(this State state) => state == State.cooldown;
    public static bool IsActive(this State state) => state == State.active;
}
