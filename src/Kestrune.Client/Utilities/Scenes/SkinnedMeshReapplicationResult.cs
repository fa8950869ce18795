namespace Kestrune.Utilities;

public sealed class SkinnedMeshReapplicationResult
{
    /// <summary>False only when an input was missing; missing bones are counted, not failed.</summary>
    public bool Success;

    public string? ErrorMessage;
    public int MissingBones;
    public bool RootBoneSet;
    public string? LogOutput;
}
