namespace Kestrune.Engine.UI;

/// <summary>How the parent's layout treats this element.</summary>
public sealed class LayoutItem : UiBehaviour
{
    /// <summary>Left where its anchors put it.</summary>
    public bool Ignored
    {
        get;
        set => SetLaidOut(ref field, value);
    }

    /// <summary>Above 0, its length in a row or column is this share of the room that the others leave.</summary>
    public float Flex
    {
        get;
        set => SetLaidOut(ref field, value);
    }

    // The parent's layout counts it in or out.
    protected override void OnEnable() => LayoutPass.Touch(SceneObject);
    protected override void OnDisable() => LayoutPass.Touch(SceneObject);
}
