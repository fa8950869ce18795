namespace Kestrune.UI;

public interface IProgressView
{
    void SetAlpha(float alpha);
    void SetValue(float value);

    /// <summary>The colour's own alpha is not used.</summary>
    void SetColor(Color color);
}
