/*
 * Stores the upgrade counts of one hero and reaches them by stat through the indexer. The binary
 * form is the hero name followed by five single bytes; it has no field markers, so Serialize and
 * Deserialize must keep the same order.
 */
namespace Kestrune.Core.Model;

/// <summary>How many times each stat of a hero has been upgraded.</summary>
public struct LocalPlayerDataHeroStatUpgrades : ISerialize
{
    /// <summary>
    /// Null in the default value, which GetStatUpgrades returns for a hero without a record.
    /// </summary>
    public string? heroName;
    public byte healthUpgrades;
    public byte damageUpgrades;
    public byte rangeUpgrades;
    public byte attackRateUpgrades;
    public byte accuracyUpgrades;

    /// <summary>
    /// A stat without an arm reads as 0, so a new one needs an arm here, a field, and a place in
    /// both serialization methods.
    /// </summary>
    public readonly int this[HeroUpgradableStat stat] => stat switch
    {
        HeroUpgradableStat.health => healthUpgrades,
        HeroUpgradableStat.damage => damageUpgrades,
        HeroUpgradableStat.range => rangeUpgrades,
        HeroUpgradableStat.attackRate => attackRateUpgrades,
        HeroUpgradableStat.accuracy => accuracyUpgrades,
        _ => 0,
    };

    public readonly void Serialize(IBinaryWriter writer)
    {
        writer.WriteString(heroName);
        writer.WriteByte(healthUpgrades);
        writer.WriteByte(damageUpgrades);
        writer.WriteByte(rangeUpgrades);
        writer.WriteByte(attackRateUpgrades);
        writer.WriteByte(accuracyUpgrades);
    }

    public void Deserialize(IBinaryReader reader)
    {
        reader.ReadString(out heroName);
        reader.ReadByte(out healthUpgrades);
        reader.ReadByte(out damageUpgrades);
        reader.ReadByte(out rangeUpgrades);
        reader.ReadByte(out attackRateUpgrades);
        reader.ReadByte(out accuracyUpgrades);
    }
}
