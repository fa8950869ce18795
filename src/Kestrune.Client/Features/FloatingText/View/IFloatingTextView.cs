namespace Kestrune.FeatureFloatingText.View;

public interface IFloatingTextView
{
    /// <summary>Rises from a place in the world; <paramref name="raised"/> lines above where it would.</summary>
    void Show(string text, Color color, float scale, Vector3 position, bool noFullCharHeightAdjustment, int raised = 0);

    /// <summary>Rises from an object, and follows it.</summary>
    void Show(string text, Color color, float scale, SceneObject owner, int raised = 0);

    /// <summary>
    /// Whether it has only just begun to show the same words from the same object or place, where another would
    /// cover it.
    /// </summary>
    bool Echoes(string text, SceneObject? owner, Vector3 position);

    void Setup(UiCanvas canvas, Camera? camera);
    void Hide();
}
