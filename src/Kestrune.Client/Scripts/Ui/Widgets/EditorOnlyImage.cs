namespace Kestrune.UI;

/// <summary>Names a stand-in picture for authoring tools. It does nothing in the running game.</summary>
public sealed class EditorOnlyImage : Behaviour
{
    public UiImage? Image { get; init; }
    public AssetReference? Sprite { get; init; }
}
