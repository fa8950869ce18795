using Contract = Kestrune.Orvel.StaticData.Definitions;

namespace Kestrune.FeatureMissions.Model;

/// <summary>A mission of the backend's contract, as one of the game's definitions.</summary>
public sealed class MissionDefinition : Definition
{
    public readonly Contract.MissionType type;
    public readonly int target;
    public readonly int secondaryTarget;

    /// <summary>A format for the target, the secondary target and the hero's name.</summary>
    public readonly string description;

    public MissionDefinition(Contract.MissionDefinition source)
    {
        (basic.codeName, basic.displayName) = (source.Basic.CodeName, source.Basic.DisplayName);
        basic.exposedToEndUser = source.Basic.ExposedToEndUser;
        (type, target, secondaryTarget) = (source.Type, source.Target, source.SecondaryTarget);
        description = source.Description;
    }

    public int GetTarget(MissionCycleDefinition cycle) => Math.Max(target, target * cycle.targetMultiplier);
}
