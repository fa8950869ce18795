/*
 * Compares the constants in `PhysicsLayer` with the layers installed in the world, and checks
 * which pairs of layers the collision matrix lets meet.
 */
using Kestrune.Content;

namespace Kestrune.Client.Tests;

public sealed class PhysicsLayerTests : WorldTest
{
    /// <summary>
    /// The matrix and names must be installed first; xUnit builds a new instance, and so runs this,
    /// for each case.
    /// </summary>
    public PhysicsLayerTests() => GameLayers.Install(World);

    [Fact]
    public void The_table_agrees_with_the_layers_of_the_world()
    {
        Assert.Equal("Enemy Xray", World.Layers.NameOf(PhysicsLayer.EnemyXray.LayerInt));
        // For a group of layers `LayerInt` holds mask bits, while for a single layer, as above, it
        // is the index.
        Assert.Equal(World.Layers.Mask("Default", "InvisibleObstacles").Bits, PhysicsLayer.groundingLayers.LayerInt);
        // Read as bits, -5 is every bit except the one worth 4.
        Assert.Equal((-5, 18), (PhysicsLayer.defaultRaycastLayer.LayerInt, PhysicsLayer.defaultRaycastLayer.id));
        Assert.NotEqual(PhysicsLayer.invisibleCharacters, PhysicsLayer.TutorialInvisibleCharacters);
    }

    [Theory]
    [InlineData("Characters", "AbilityWall", true)]
    [InlineData("InvisibleCharacters", "Characters", false)]
    [InlineData("DeadCharacters", "Default", true)]
    [InlineData("DeadCharacters", "ConsumablesTriggerOnly", false)]
    [InlineData("ConsumablesTriggerOnly", "Characters", true)]
    [InlineData("AttackBlocker", "Characters", false)]
    public void Layers_meet_as_the_game_needs(string layer, string other, bool meet) =>
        Assert.Equal(meet, PhysicsWorld.Current.Matrix[World.Layers[layer], World.Layers[other]]);
}
