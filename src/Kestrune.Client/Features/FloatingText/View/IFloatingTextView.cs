namespace Kestrune.FeatureFloatingText.View;

public interface IFloatingTextView
{
    /// <summary>Rises from a place in the world.</summary>
    void Show(string text, Color color, float scale, Vector3 position, bool noFullCharHeightAdjustment);

    /// <summary>Rises from an object, and follows it.</summary>
    void Show(string text, Color color, float scale, SceneObject owner);

    void Setup(UiCanvas canvas, Camera? camera);
    void Hide();
}
