/*
 * Keeps value, colour and alpha apart, and calls OnChanged after each setter so that a subclass
 * can redraw. Equal values count as changes too, while writing a field directly calls nothing.
 */
namespace Kestrune.UI;

/// <summary>Shows a value from 0 to 1 on the image beside it.</summary>
public abstract class MeterView : BaseViewBehaviour, IProgressView
{
    public UiImage? image;
    public float value;
    public Color color = Color.White;
    public float alpha = 1;

    public void SetAlpha(float alpha) => Change(ref this.alpha, alpha);
    public void SetValue(float value) => Change(ref this.value, value);
    public void SetColor(Color color) => Change(ref this.color, color);

    protected override void OnWake() => image = SceneObject.Require<UiImage>();

    protected virtual void OnChanged() { }

    private void Change<T>(ref T setting, T newValue)
    {
        setting = newValue;
        OnChanged();
    }
}
