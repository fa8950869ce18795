using Newtonsoft.Json;

namespace Kestrune.Core.Model;

/// <summary>
/// An ability as the static data describes it. Its code name is the name of its <see cref="AbilityId"/>.
/// </summary>
public sealed class AbilityDefinition : Definition
{
    public bool availableAsRandomReward = true;
    public List<Attribute> attributes = [];
    public List<UpgradeMessageConfig> upgradeMessages = [];

    /// <summary>The name of its entry in the static data's ability progression.</summary>
    public string progressionData = "";

    public ResourceNames projectileName;
    public float projectileSpeed;

    /// <summary>The cast completes only when the button is released.</summary>
    public bool holdAndRelease;

    public ButtonInfo buttonInfo;
    public bool tempLocked;
    public bool passive;

    /// <summary>A press while it is active ends the active phase.</summary>
    public bool tappableWhileActive;

    /// <summary>While it is active, the other slots cannot be used.</summary>
    public bool exclusive;

    /// <summary>Seconds. With 0 and no <see cref="holdAndRelease"/>, the button cannot cast it.</summary>
    public float castingTime;

    public bool autoLaunch;
    public float minRange;

    /// <summary>Also how far a projectile without a target flies.</summary>
    public float maxRange;

    /// <summary>A target farther than this is out of range.</summary>
    public float attackRange;

    public bool needsLineOfSight;
    public bool needsTarget;
    public string? activatedSoundFxName;
    public string? hitTargetSoundFxName;

    /// <summary>Neither death nor disabled abilities take it away.</summary>
    public bool alwaysAvailable;

    /// <summary>Characters immune to status effects are no valid targets.</summary>
    public bool isStatusEffect;

    public AbilityAssetDefinition assets;
    public VFXAbilityData? vfx;
    public string description = "";
    [JsonIgnore] public AbilityDefinitionExpects expects = new();

    private AbilityId? _id;

    [JsonIgnore] public AbilityId id => _id ??= EnumConversions<AbilityId>.FromString(basic.codeName);

    public record struct ButtonInfo(string? imageNormal);
}

public record struct AbilityAssetDefinition(string cardArtPath, string slotArtPath, string iconArtPath);

/// <summary>The text shown when an upgrade during a match changes an attribute.</summary>
public sealed record UpgradeMessageConfig(string template, AttributeName attributeName);
