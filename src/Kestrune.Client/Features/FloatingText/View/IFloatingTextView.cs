namespace Kestrune.FeatureFloatingText.View;

public interface IFloatingTextView
{
    /// <summary>Rises from a place in the world, in its place in a stack of the same words.</summary>
    void Show(
        string text, Color color, float scale, Vector3 position, bool noFullCharHeightAdjustment,
        TextStack stack = default);

    /// <summary>Rises from an object, and follows it.</summary>
    void Show(string text, Color color, float scale, SceneObject owner, TextStack stack = default);

    /// <summary>
    /// Whether it has only just begun to show the same words from the same object or place, where another would
    /// cover it.
    /// </summary>
    bool Echoes(string text, SceneObject? owner, Vector3 position);

    /// <summary>Whether it still shows the same words from the same object or place, however long it has.</summary>
    bool Shows(string text, SceneObject? owner, Vector3 position);

    /// <summary>Its place in its stack, and the drift that it shares with the stack.</summary>
    TextStack stack { get; }

    /// <summary>Whether a text so many lines above its stack's first would start below the ceiling.</summary>
    bool HasRoomFor(int lines);

    /// <summary>Another line of the same words now stands over it: it stops that much further below the ceiling.</summary>
    void Bury();

    /// <summary>The map in its corner of the screen: while it shows, the words keep under it as under a banner.</summary>
    UiRect? map { get; set; }

    void Setup(UiCanvas canvas, Camera? camera);
    void Hide();
}
