using Kestrune.FeatureLoadout.Model;

namespace Kestrune.FeatureLoadout.View;

/// <summary>One ability of the collection.</summary>
public sealed class AbilityCardView : AbilityHolderView
{
    /// <summary>One for each slot.</summary>
    internal SceneObject[] _equippedMarks = [];

    public override void Show(AbilityEntry? shown)
    {
        base.Show(shown);
        foreach (var (slot, mark) in _equippedMarks.Index())
            mark.ActiveSelf = slot == shown?.slot;
    }

    // A finger that moves along the list means to scroll it; a mouse has its wheel for that.
    public override bool WantsDrag(Pointer pointer) =>
        base.WantsDrag(pointer)
        && (pointer.Id == InputEvent.Mouse
            || (Vector2.Abs(pointer.Position - pointer.PressPosition) is var moved && moved.X > moved.Y / 2));
}
