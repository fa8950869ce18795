namespace Kestrune.Core.Model;

/// <summary>Something that can be found by range: a character, a mine, a visibility zone.</summary>
public interface IGraphObject
{
    float radius { get; }
    Vector3 position { get; }
    string displayName { get; }
    bool IsActiveAndEnabled { get; }

    void RequestExplode();
}
