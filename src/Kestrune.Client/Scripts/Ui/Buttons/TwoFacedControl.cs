namespace Kestrune.UI;

/// <summary>A control that shows one of two objects.</summary>
public abstract class TwoFacedControl : Control
{
    public SceneObject activeContainer = null!;
    public SceneObject inactiveContainer = null!;

    protected void ShowActive(bool active) =>
        (activeContainer.ActiveSelf, inactiveContainer.ActiveSelf) = (active, !active);
}
