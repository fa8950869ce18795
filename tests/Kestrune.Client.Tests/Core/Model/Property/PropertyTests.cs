/*
 * Exercises a networked property whose writes and messages pass through the arena's events.
 * `Create` builds one that starts at 1 and notes each change in `_changes`; `Receive` plays the
 * part of the network by delivering encoded bytes under the key "SET". The tests vary who sent the
 * value, when a set is handled, and whether the owning component is enabled.
 */
namespace Kestrune.Client.Tests;

public sealed class PropertyTests : WorldTest
{
    private const int NetworkId = 7;

    private readonly Game _game = new();
    private readonly Arena _arena;
    private readonly Owner _owner = new();
    private readonly List<(int, int)> _changes = [];

    public PropertyTests()
    {
        _game.serialization = new SerializationController(_game);
        _arena = new Arena(_game, "Test");
    }

    [Theory]
    [InlineData(PropertyAuthority.Master, true, false, true)]
    [InlineData(PropertyAuthority.Master, false, true, false)]
    [InlineData(PropertyAuthority.Local, false, true, true)]
    [InlineData(PropertyAuthority.Local, true, false, false)]
    public void A_value_is_taken_only_from_the_peer_with_authority(
        PropertyAuthority authority, bool fromMaster, bool fromOwner, bool taken)
    {
        var property = Create(RPCBehavior.SendThenHandle, authority);
        Receive(5, NetworkId, new RpcSender(2, fromMaster, fromOwner));
        // A refused message leaves the starting value 1 and gives one warning; an accepted one
        // gives 5 and no warning.
        Assert.Equal(taken ? (5, 0) : (1, 1), (property.value, TakeWarnings().Count));
    }

    [Fact]
    public void A_set_that_is_handled_at_once_must_show_at_once()
    {
        var property = Create(RPCBehavior.HandleThenSend);
        // Nobody listens for the outgoing message yet, so the value does not come back during the
        // call and `Set` throws.
        Assert.Throws<InvalidOperationException>(() => property.Set(2));
        // Loops each outgoing message straight back in, which lets the next `Set` take effect
        // before it returns.
        _arena.events.onSendRPC += (id, key, writer, _) =>
            _arena.events.ReceiveRPC(key, new VeskReader(writer!.buffer, writer.count), id);
        property.Set(3);
        Receive(4, NetworkId + 1);
        // The old value is still 1, so the failed set of 2 left no trace. The 4 was addressed to
        // another network id and is ignored.
        Assert.Equal([(1, 3)], _changes);
    }

    [Theory]
    [InlineData(RPCBehavior.None, 1)]
    [InlineData(RPCBehavior.SendThenHandle, 0)]
    public void Only_a_local_value_catches_up_when_its_owner_is_enabled(RPCBehavior behavior, int changes)
    {
        var property = Create(behavior);
        _owner.Disable();
        property.Set(5);
        Receive(5, NetworkId);
        _owner.MustEnable();
        // The value is 5 in both cases. With `None` the change is announced once the owner is
        // enabled again; with `SendThenHandle` it is not announced at all.
        Assert.Equal((5, changes), (property.value, _changes.Count));
    }

    private Property<int> Create(RPCBehavior behavior, PropertyAuthority authority = PropertyAuthority.Local)
    {
        var onChanged = new Event<int, int>();
        onChanged += (before, now) => _changes.Add((before, now));
        var property = new Property<int>(
            _game, _arena, _owner.lifecycle, "SET", true, Read, Write, 1, onChanged, behavior, authority, NetworkId);
        // The owner is enabled only after the property has been tied to its lifecycle.
        _game.components.AddEnabled(_owner);
        return property;
    }

    private static void Write(IBinaryWriter writer, int value) => writer.WriteInt(value);

    private static int Read(IBinaryReader reader)
    {
        reader.ReadInt(out int value);
        return value;
    }

    /// <summary>
    /// Four bytes with the lowest first make up the integer, so [5, 0, 0, 0] reads as 5.
    /// </summary>
    private void Receive(byte value, int networkId, RpcSender? sender = null) =>
        _arena.events.ReceiveRPC("SET", new VeskReader([value, 0, 0, 0], 4), networkId, sender);

    private sealed class Owner : Component;
}
