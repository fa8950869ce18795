/*
 * Sizes the armor pool: plates times points per plate, by default 1 * 50 = 50.
 */
using Newtonsoft.Json;

namespace Kestrune.FeatureArmor.Model;

public sealed class ArmorDefinition
{
    public int armorPlatesCount = 1;
    public float armorPlateHitpoints = 50;

    [JsonIgnore] public float totalArmorPoints => armorPlateHitpoints * armorPlatesCount;
}
