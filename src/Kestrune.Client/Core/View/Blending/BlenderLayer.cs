/*
 * Finds the animator, renderer and joints of one puppet copy and keeps its animator parameters in
 * step with those of another copy. LocateAllTheThings must run first, since Start reads the
 * animator it finds. PreBlend then measures the gap at the dividing joint, and
 * SyncAnimatorParametersToOther copies the shared parameters.
 */
namespace Kestrune.Common.View;

/// <summary>One copy of a puppet, with its joints divided at the first joint of the spine.</summary>
public sealed class BlenderLayer(SceneObject top)
{
    /// <summary>
    /// Parameters that each copy keeps for itself; SyncAnimatorParametersToOther leaves them out.
    /// </summary>
    private static readonly AnimationName[] LocalParameters =
    [
        "Jump", "ForwardMotion", "MovementMultiplier", "Win", "ClimbingLadder", "StrafeMotion", "Zipline", "Airborne",
        "Blend",
    ];

    /// <summary>
    /// One flag per animator parameter, in the animator's order. It is empty until Start, so
    /// syncing before then copies nothing.
    /// </summary>
    private bool[] _doSyncParameter = [];

    public int spineDepth { get; private set; }
    public Animator animator { get; private set; } = null!;
    public SkinnedRenderer skinnedMeshRenderer { get; private set; } = null!;
    public Mesh? mesh => skinnedMeshRenderer.Mesh;
    public List<SceneObject> transformsUpper { get; private set; } = [];
    public List<SceneObject> transformsLower { get; private set; } = [];
    public float spine1Distance { get; private set; }

    public void Start() => _doSyncParameter =
        Array.ConvertAll(animator.Parameters.ToArray(), parameter => !LocalParameters.Contains(parameter.Name));

    public void LocateAllTheThings()
    {
        animator = Need(top.GetInChildren<Animator>(includeInactive: true), "animator");
        skinnedMeshRenderer = Need(top.GetInChildren<SkinnedRenderer>(includeInactive: true), "skinned renderer");
        var (spine1, spine3) = (Joint("Spine_01_Jnt"), Joint("Spine_03_Jnt"));
        // Parents come first in both lists, so item 0 is the first spine joint here and its parent
        // in the lower list. PreBlend relies on that.
        transformsUpper = [.. Walk(spine1, stopAt: null)];
        transformsLower = [.. Walk(spine1.Parent!, stopAt: spine1)];
        spineDepth = GetSpineDepth(spine1, spine3);
    }

    public void PreBlend() =>
        spine1Distance = Vector3.Distance(transformsUpper[0].Position, transformsLower[0].Position);

    /// <summary>
    /// Compares position by position, so the same parameters in a different order are reported as
    /// well.
    /// </summary>
    public void ValidateParameterSync(BlenderLayer other)
    {
        var mine = animator.Parameters;
        var theirs = other.animator.Parameters;
        if (mine.Length != theirs.Length)
            error("Layer parameter count is out of sync");
        for (var i = 0; i < mine.Length; i++)
        {
            if (mine[i].Kind != theirs[i].Kind)
                error($"Layer parameter type is out of sync param:{mine[i].Kind} otherParam:{theirs[i].Kind}");
            if (mine[i].Name != theirs[i].Name)
                error($"Layer parameter names is out of sync param:{mine[i].Name} otherParam:{theirs[i].Name}");
        }
    }

    public void SyncAnimatorParametersToOther(BlenderLayer other)
    {
        for (var i = 0; i < _doSyncParameter.Length; i++)
        {
            if (!_doSyncParameter[i])
                continue;
            var parameter = animator.Parameters[i];
            // A trigger among the synced parameters is reported as an error; a bool is expected in
            // its place.
            if (parameter.Kind == ParameterKind.Trigger)
                error($"Triggers not supported. Please use a bool name:{parameter.Name}");
            other.animator.Set(parameter);
        }
    }

    private static int GetSpineDepth(SceneObject spine1, SceneObject spine3)
    {
        // Counts the joints from spine3 up to spine1, both included: with one joint between them
        // the depth is 3. If both are the same joint the result is 0.
        var depth = 1;
        for (var joint = spine3; joint != spine1; depth++)
            joint = joint.Parent ?? throw new InvalidOperationException(
                "GetSpineDepth - Reached the root before finding spine1. Bad hierarchy?");
        return spine1 == spine3 ? 0 : depth;
    }

    /// <summary>Parents first. The siblings after the joint to stop at are left out with it.</summary>
    private static IEnumerable<SceneObject> Walk(SceneObject joint, SceneObject? stopAt) =>
        joint.Children.ToArray().TakeWhile(child => child != stopAt).SelectMany(child => Walk(child, stopAt))
            .Prepend(joint);

    /// <summary>
    /// A missing root bone and a missing joint both end in the exception that Need throws, which
    /// names the joint.
    /// </summary>
    private SceneObject Joint(string name) => Need(skinnedMeshRenderer.RootBone?.FindDescendant(name), name);

    private T Need<T>(T? found, string what) => found ?? throw new InvalidOperationException($"{top} has no {what}.");
}
