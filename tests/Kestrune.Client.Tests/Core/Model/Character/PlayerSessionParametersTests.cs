/*
 * Pins the byte layout in which a player's parameters travel between peers. One record is written
 * and compared with fixed bytes, then those bytes are read into an empty record, so a field added,
 * dropped or moved on either side shows up.
 */
namespace Kestrune.Client.Tests;

public sealed class PlayerSessionParametersTests
{
    private static readonly byte[] Bytes = Convert.FromHexString(string.Concat(
        "0100000048", "00000000", "FFFFFFFF", "0100000041", "0100000070", "02000000C3A9",
        "01", "02000000", "0000803F0000004000004040", "0000B442",
        "00000000", "FFFFFFFF", "00000000", "64000000", "FFFFFFFF", "FFFFFFFF",
        "020000000B05", "FFFFFFFF0100000004", "010000000B07"));

    [Fact]
    public void The_record_travels_field_by_field()
    {
        Assert.Equal(Bytes, Written(new PlayerSessionParameters
        {
            characterCodeName = "H",
            skinCodeName = "",
            arenaCodeName = "A",
            playerId = "p",
            displayName = "é",
            isPlayer = true,
            ownerActor = 2,
            spawnPoint = new SimpleVector3(1, 2, 3),
            spawnEulerYRotation = 90,
            spawningType = 100,
            abilities = [AbilityId.FireBall, AbilityId.Dash],
            heroUpgrades = new() { healthUpgrades = 1, accuracyUpgrades = 4 },
            abilityUpgrades = [new(AbilityId.FireBall, 7)],
        }));

        var read = new PlayerSessionParameters();
        read.Deserialize(new VeskReader(Bytes, Bytes.Length));
        // Writing the record again compares all the fields that travel without needing equality on
        // the type.
        Assert.Equal(Bytes, Written(read));
        Assert.Equal(7, (int)read.GetAbilityUpgrade(AbilityId.FireBall)!.Value.level);
        // Dash is among the abilities but has no upgrade entry, and still yields level 0 rather
        // than null.
        Assert.Equal(0, (int)read.GetAbilityUpgrade(AbilityId.Dash)!.Value.level);
    }

    private static byte[] Written(PlayerSessionParameters parameters)
    {
        var writer = new VeskWriter();
        parameters.Serialize(writer);
        // Only the first count bytes belong to the record; the buffer may be longer.
        return writer.buffer[..writer.count];
    }
}
