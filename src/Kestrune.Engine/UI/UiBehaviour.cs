namespace Kestrune.Engine.UI;

/// <summary>A behaviour of an interface element.</summary>
public abstract class UiBehaviour : Behaviour
{
    public UiRect Rect => field ??= SceneObject.Rect;

    /// <summary>Sets something that the layout pass may read; a new value has the canvases above laid out again.</summary>
    private protected void SetLaidOut<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        Touched();
    }

    /// <summary>Marks the canvases above for the pass, when the pass reads what was set.</summary>
    private protected virtual void Touched() => LayoutPass.Touch(SceneObject);
}
