namespace Kestrune.Client.Tests;

/// <summary>Calls that only one peer may make, as they reach this peer from the room.</summary>
public sealed class CallSenderTests : BodyTest
{
    private const int Me = 1;
    private const int ProjectilesId = 2;
    private const int StatsId = 3;

    private readonly Character _hero;

    public CallSenderTests()
    {
        AddRealAbilities();
        Add(Game.realtimeNetwork);
        Arena.components.Get<MatchInProgress>(mustBeEnable: false)!.MustEnable();
        Place(new NetworkView { viewID = ProjectilesId, streamMode = StreamMode.Off }, new SimpleProjectileController());
        Place(new NetworkView { viewID = StatsId, streamMode = StreamMode.Off }, new NetworkStatsController());
        _hero = Embody();
        _hero.abilities.RequestSetupAbility(AbilityId.FireBall, 0);
        Step(2);
        Assert.Equal((Me, Me), (RoomSystem.Client.LocalActor, RoomSystem.Client.Room!.ControllerOf(_hero.viewID)));
        Assert.NotNull(_hero.GetAbility(0));
    }

    // A cast is dropped twice: by the ability and by the character's effects.
    [Theory]
    [InlineData("LaunchProjectile", Me, true, false, 0, 0)]
    [InlineData("LaunchProjectile", 2, false, false, 0, 1)]
    [InlineData("CASTING_STARTED", 2, false, true, 0, 0)]
    [InlineData("CASTING_STARTED", 2, true, false, 0, 2)]
    [InlineData("CASTING_ENDED", 2, false, false, 0, 2)]
    [InlineData("RPCMasterToClientRTT", 2, true, false, Me, 0)]
    [InlineData("RPCMasterToClientRTT", 2, false, false, Me, 1)]
    [InlineData("RPCClientAuthorityRTT", Me, true, false, Me, 0)]
    [InlineData("RPCClientAuthorityRTT", 2, false, false, 2, 0)]
    [InlineData("RPCClientAuthorityRTT", 2, false, false, Me, 1)]
    [InlineData("RPCClientToMasterRTT", 2, false, false, 2, 0)]
    [InlineData("RPCClientToMasterRTT", 3, false, false, 2, 1)]
    public void A_call_that_one_peer_makes_is_dropped_from_any_other(
        string key, int actor, bool isMaster, bool simulatesHero, int namedActor, int drops)
    {
        TakeWarnings();
        var writer = new VeskWriter();
        var networkId = key switch
        {
            "LaunchProjectile" => Shot(writer),
            "CASTING_STARTED" or "CASTING_ENDED" => Slot(writer),
            _ => Probe(writer, namedActor),
        };

        Arena.events.ReceiveRPC(
            key, new VeskReader(writer.buffer, writer.count), networkId, new RpcSender(actor, isMaster, simulatesHero));

        var warnings = TakeWarnings();
        Assert.Equal(drops, warnings.Count);
        Assert.All(warnings, warning => Assert.StartsWith($"Dropped {key}: actor {actor} ", warning));
    }

    private int Shot(VeskWriter writer)
    {
        new SimpleProjectileController.ProjectileInfoArgs
        {
            casterId = _hero.viewID,
            speed = 30,
            name = ResourceNames.PrimaryAttackProjectile,
        }.Serialize(writer);
        return ProjectilesId;
    }

    private int Slot(VeskWriter writer)
    {
        writer.WriteInt(0);
        return _hero.viewID;
    }

    private static int Probe(VeskWriter writer, int actor)
    {
        writer.WriteInt(actor);
        writer.WriteFloat(SyncedTime.time);
        return StatsId;
    }
}
