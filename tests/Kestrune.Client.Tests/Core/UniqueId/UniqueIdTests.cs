/*
 * Checks the blocks of ids that peers draw from. Actor 1 gets 1,000,000 to 1,999,998, and drawing
 * outside a room or past the end of the block throws.
 */
namespace Kestrune.Client.Tests;

public sealed class UniqueIdTests : WorldTest
{
    [Theory]
    [InlineData(1, 1_000_000, 1_999_998)]
    [InlineData(3, 3_000_000, 3_999_998)]
    public void A_peer_draws_its_actors_block_but_its_last_id_and_a_new_room_starts_afresh(
        int actor, int first, int last)
    {
        var game = new Game();
        var ids = new UniqueId(game, new Arena(game, "Test"));
        Assert.Throws<InvalidOperationException>(() => ids.GetNewUniqueClientID());

        ids.HandleLocalPlayerEnteredRoom(actor);
        Assert.Equal(first, ids.GetNewUniqueClientID());
        var drawn = first;
        // One id is already drawn, so this loop takes 999,998 more, up to first + 999,998.
        for (var count = 1; count < 999_999; count++)
            drawn = ids.GetNewUniqueClientID();
        Assert.Equal(last, drawn);
        Assert.Throws<InvalidOperationException>(() => ids.GetNewUniqueClientID());

        // Entering a room as the next actor lifts the exhaustion and starts at the following
        // block.
        ids.HandleLocalPlayerEnteredRoom(actor + 1);
        Assert.Equal(first + UniqueId.IDS_PER_CLIENT, ids.GetNewUniqueClientID());
    }
}
