namespace Kestrune.FeatureVisualEffects.Controller;

/// <summary>An effect as content describes it. The members are those of <see cref="VFXInfo"/>.</summary>
public sealed record PredeterminedVFXInfo(
    ResourceNames prefabName,
    VFXAttachType attachType = VFXAttachType.none,
    float destroyAfterSeconds = 0,
    string? locator = null)
{
    public Vector3 offsetPosition { get; init; }
    public Vector3 offsetRotation { get; init; }
    public VFXVisioBehaviour visioBehaviour { get; init; }

    /// <summary>Leaves out those that are missing or cannot be converted.</summary>
    public static VFXInfo[] ConvertAll(IEnumerable<PredeterminedVFXInfo?> infos) =>
        [.. infos.Select(info => info?.ConvertToModel()).OfType<VFXInfo>()];

    public VFXInfo? ConvertToModel()
    {
        if (!ensure(Enum.IsDefined(prefabName), $"Prefab {prefabName} is not inside ResourceNames."))
            return null;

        return new VFXInfo
        {
            prefabName = prefabName,
            locator = locator,
            offsetPosition = offsetPosition,
            offsetRotation = offsetRotation,
            attachType = attachType,
            visioBehaviour = visioBehaviour,
            destroyAfterSeconds = destroyAfterSeconds,
        };
    }
}
