/*
 * Initialize places and scales the control from its layout entry; Enable, a separate step,
 * switches on the button alone.
 */
namespace Kestrune.VeskInput;

[ExecutionOrder(InputOrder.JumpExecutionOrder)]
public sealed class VeskJumpInputController : UiBehaviour, ICustomizableHUDElement
{
    public CustomButton jumpButton = null!;

    public void Initialize(ArenaHudElementData entry, ArenaHUDElementSizesAsset settings) =>
        entry.ApplyTo(Rect, settings);
    public void Enable() => jumpButton.Enabled = true;
}
