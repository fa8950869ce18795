/*
 * Swaps a character's skinned meshes for those of a skin. ApplySkin instantiates the skin, rebinds
 * each mesh to the character's bones through ReapplyBones, moves it into the old mesh's place and
 * discards what remains of the copy. ReapplyBones also works alone and reports through its result,
 * while DebugSkinnedMesh only logs a renderer's state.
 */
using System.Text;

namespace Kestrune.Utilities;

/// <summary>Dresses a character in another model's meshes, on the character's own skeleton.</summary>
public static class CharacterSkinUtils
{
    /// <summary>Throws, with the character untouched, unless the handle's model is loaded.</summary>
    public static void ApplySkin(SceneObject characterObject, AssetHandle modelHandle, SceneObject? parent) =>
        ApplySkin(characterObject, check(modelHandle.GetAsset<Template>(), () => "The skin is not loaded."), parent);

    /// <summary>Meshes are paired by their order and bones by their names, so a skin must keep both.</summary>
    public static void ApplySkin(SceneObject characterObject, Template skin, SceneObject? parent)
    {
        var worn = characterObject.GetAllInChildren<SkinnedRenderer>();
        var copy = skin.Instantiate(characterObject.Position, Quaternion.Identity, parent);
        var replacements = copy.GetAllInChildren<SkinnedRenderer>();
        foreach (var (index, old) in worn.Index())
        {
            // A worn mesh with no partner is still destroyed below. Surplus meshes of the skin are
            // never moved and go with the copy.
            if (replacements.ElementAtOrDefault(index) is { } replacement)
            {
                // Must run before the old renderer is destroyed, since the root bone is read from
                // it.
                ReapplyBones(replacement, old.RootBone);
                replacement.LocalBounds = null;
                // Moving the mesh out of the copy lets it survive when the copy is destroyed after
                // the loop.
                replacement.SceneObject.SetParent(old.SceneObject.Parent, keepWorldPose: true);
            }

            old.SceneObject.DestroyNow();
        }

        copy.Destroy();
        characterObject.GetInChildren<CharacterRendererLayerController>()?.CacheChildrenTransforms();
    }

    /// <summary>Binds a mesh to the bones of the same names under <paramref name="rootBone"/>.</summary>
    public static SkinnedMeshReapplicationResult ReapplyBones(SkinnedRenderer? targetSkin, SceneObject? rootBone,
        bool includeInactive = false, bool enableLogging = false)
    {
        // Missing input is reported in the result, not thrown, so callers have to look at Success.
        if (targetSkin.NotExist())
            return new() { ErrorMessage = "The target skinned mesh is missing" };
        if (rootBone.NotExist())
            return new() { ErrorMessage = "Root bone is null" };

        var log = enableLogging ? new StringBuilder().AppendLine("== Processing bones... ==") : null;
        // Parents come before their children in this list, and its order decides which bone wins
        // when names repeat: the first one.
        var candidates = Skeleton(rootBone, includeInactive).ToList();
        // Counts how far into the candidates the bone lookups have reached. If the furthest match
        // is at index 2, the new root is sought among the first 3 only; one missing bone widens
        // that to the whole list.
        var searched = 0;
        targetSkin.Bones = Array.ConvertAll(targetSkin.Bones, Counterpart);
        var missing = targetSkin.Bones.Count(bone => bone is null);
        log?.AppendLine($"Done! Missing bones: {missing}");

        var rootName = targetSkin.RootBone.Exist() ? targetSkin.RootBone.Name : "";
        var newRoot = candidates.Take(searched).LastOrDefault(candidate => candidate.Name == rootName);
        if (newRoot is not null)
        {
            log?.AppendLine($"· Setting {rootName} as root bone.");
            targetSkin.RootBone = newRoot;
        }

        // Success means that the binding ran, even if bones are missing or the root was not
        // changed; the other two values tell that.
        return new()
        {
            Success = true,
            MissingBones = missing,
            RootBoneSet = newRoot is not null,
            LogOutput = log?.ToString(),
        };

        // Keeps each bone in its slot, since the mesh refers to bones by index. One without a
        // match becomes null, because an index of -1 yields the default.
        SceneObject? Counterpart(SceneObject? bone)
        {
            if (bone.NotExist())
            {
                log?.AppendLine("WARN: Do not delete the old bones before the skinned mesh is processed!");
                return null;
            }

            var found = candidates.FindIndex(candidate => candidate.Name == bone.Name);
            searched = Math.Max(searched, found < 0 ? candidates.Count : found + 1);
            log?.AppendLine($"· {bone.Name} {(found < 0 ? "missing" : "found")}!");
            return candidates.ElementAtOrDefault(found);
        }
    }

    public static void DebugSkinnedMesh(SkinnedRenderer? renderer, string label)
    {
        if (renderer.NotExist())
        {
            EngineLog.Error($"{label} The skinned mesh is missing.");
            return;
        }

        string[] lines =
        [
            $"{label} Skinned mesh:",
            $"· Mesh: {renderer.Mesh?.Name ?? "NULL"}",
            $"· Material: {renderer.Material.Name}",
            $"· Root Bone: {(renderer.RootBone.Exist() ? renderer.RootBone.Name : "NULL")}",
            $"· Bones: {renderer.Bones.Length} total",
            $"· Local Bounds: {renderer.LocalBounds?.ToString() ?? "from the bones"}",
            $"· Enabled: {renderer.Enabled}",
            $"· Active: {renderer.SceneObject.IsActive}",
            $"· Null Bones: {renderer.Bones.Count(bone => bone.NotExist())}/{renderer.Bones.Length}",
        ];
        lines.ForEach(EngineLog.Info);
    }

    /// <summary>
    /// Skipping an inactive child skips everything beneath it too, but the starting bone is
    /// included whatever its state.
    /// </summary>
    private static IEnumerable<SceneObject> Skeleton(SceneObject bone, bool includeInactive) => bone.Children.ToArray()
        .Where(child => includeInactive || child.ActiveSelf)
        .SelectMany(child => Skeleton(child, includeInactive))
        .Prepend(bone);
}
