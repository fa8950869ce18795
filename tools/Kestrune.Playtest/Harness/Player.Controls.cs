using Kestrune.Core.Model;
using Kestrune.VeskInput;

namespace Kestrune.Playtest;

public sealed partial class Player
{
    public VeskLocalCharacterInputController Controls => World.Scenes.Find<VeskLocalCharacterInputController>()
        ?? throw new InvalidOperationException("There is no HUD.");

    public Key KeyOfSlot(int slot) => Controls.abilitySlots[slot].config.key;

    public Task PointAt(Vector3 place) => Point(InputKind.PointerMove, Camera.Main!.WorldToScreen(place).XY);

    /// <summary>Waits until the slot's ability can be used, and casts it by its key.</summary>
    /// <param name="at">Where to point meanwhile, for one that is aimed.</param>
    public async Task Cast(int slot, Vector3? at = null)
    {
        await Until(
            () => Hero.IsAbilityInteractable(slot) && Hero.GetAbility(slot)!.stateQuery.IsReady(), "it is ready");
        var ability = Hero.GetAbility(slot)!;
        if (at is { } place)
            await PointAt(place);
        await Hold(KeyOfSlot(slot), seconds: ability.definition.holdAndRelease ? 0.3f : 0.05f);
        await Until(() => ability.stateQuery.IsActive() || ability.stateQuery.IsCooldown(), $"{ability.id} is cast", 3);
    }

    /// <summary>
    /// Puts a finger, or the mouse, on a control and pushes it by so many pixels, until <see cref="Lift"/>.
    /// </summary>
    public async Task Push(UiBehaviour control, Vector2 by, int pointer)
    {
        var center = control.Rect.ScreenArea.Center;
        await Point(InputKind.PointerDown, center, pointer);
        await Point(InputKind.PointerMove, center + by, pointer);
    }

    public Task Lift(int pointer) => Point(InputKind.PointerUp, World.Screen.Size / 2, pointer);
}
