namespace Kestrune.Utilities;

/// <summary>An asset of the developer's asset library, by its identifier. The running game never loads one.</summary>
public class EditorAsset
{
    public string guid = "";

    public EngineObject? GetAsset() => null;
}

public sealed class EditorAsset<T> : EditorAsset where T : EngineObject
{
    public new T? GetAsset() => null;
}
