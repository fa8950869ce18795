/*
 * Checks which ability tokens a death leaves behind, where they land and which peer drops them.
 * The constructor lays ground, bakes navigation over it and enables the components that drop the
 * tokens. Each drop is gathered in a list through onDropped, which the tests read once the death
 * has been handled.
 */
using Kestrune.FeatureAbilityToken.Model;

namespace Kestrune.Client.Tests;

public sealed class AbilityTokenDeathTests : AbilityTest
{
    private readonly List<Consumable> _dropped = [];

    public AbilityTokenDeathTests()
    {
        // The box is 2 high and centred at -1, so its top lies at height 0, where the characters
        // stand. It is placed before the surface that is to cover it.
        new SceneObject("Ground").At(0, -1, 0).With(new BoxCollider { Size = new Vector3(40, 2, 40) }).Place();
        Place(new NavigationSurface
        {
            Settings = Navigation.bakeSettings,
            Limits = Bounds.FromSize(Vector3.Zero, new Vector3(40)),
        });
        Arena.definition.consumables = ["Sandbox"];
        Arena.components.Get<MatchInProgress>(mustBeEnable: false)!.MustEnable();
        Arena.components.AddEnabled(new SpawnPoints(Game, Arena));
        var consumables = Arena.components.AddEnabled(new ArenaConsumables(Game, Arena));
        Arena.components.AddEnabled(new DropAbilityTokensOnCharacterDeath(Game, Arena));
        consumables.onDropped += (_, tokens) => _dropped.AddRange(tokens);
        Step(2);
    }

    [Fact]
    public void The_fallen_leave_a_token_for_each_unlocked_ability_around_the_body()
    {
        var (killer, fallen) = (Spawn(), Spawn(x: 5));
        Give(fallen, AbilityId.EagleEye, slot: 0);
        Give(fallen, AbilityId.LightningBolt, slot: 1, unlocked: false);
        Give(fallen, AbilityId.FireBall, slot: 2);

        Kill(killer, fallen);

        // Slots count from 0 but token names from 1, so slots 0 and 2 give tokens 1 and 3. The
        // locked ability in slot 1 leaves none.
        Assert.Equal(
            ["ability_token_slot_1", "ability_token_slot_3"], _dropped.Select(token => token.definitionId));
        Assert.All(_dropped, token =>
            Assert.InRange(Vector3.Distance(token.dropPosition.Flat, fallen.position.Flat), 0.3f, 1.5f));
        Assert.False(fallen.GetAbility(0)!.canBeDroppedOnDeath);
    }

    [Fact]
    public void Only_the_owner_of_the_fallen_drops_their_tokens()
    {
        var (killer, fallen) = (Spawn(), Spawn(x: 5, isLocal: false));
        // Shows that the ability could be dropped, so the empty list below is due to the fallen
        // not being local.
        Assert.True(Give(fallen, AbilityId.EagleEye, slot: 0).canBeDroppedOnDeath);

        Arena.EnqueueAutopsy(new AutopsyReport(fallen, killer, SyncedTime.time));
        Step(3);

        Assert.Empty(_dropped);
    }
}
