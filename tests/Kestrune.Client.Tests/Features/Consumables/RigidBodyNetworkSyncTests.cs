/*
 * Throws an item upwards and checks that a stranger's order to stop its physics is ignored, while
 * coming to rest freezes it and ends its syncing.
 */
using Kestrune.FeatureConsumables.Controller;

namespace Kestrune.Client.Tests;

public sealed class RigidBodyNetworkSyncTests : BodyTest
{
    [Fact]
    public void An_item_is_frozen_only_once_it_has_come_to_rest_and_only_by_the_master()
    {
        var (body, view) = (new RigidBody { Velocity = Vector3.Up * 5 }, new NetworkView());
        new SceneObject("Item").At(0, 1, 0)
            .With(body, new SphereCollider { Radius = 0.3f }, view, new RigidBodyNetworkSyncController()).Place();

        ReceiveFromStranger(RigidBodyNetworkSyncController.StopPhysicsProcessingAndNetworkSyncing, [], view.viewID);
        Play(0.3f);
        Assert.False(body.IsKinematic);

        Play(3);
        Assert.Equal((true, StreamMode.Off), (body.IsKinematic, view.streamMode));
        // A ball of radius 0.3 lying on the ground has its centre at about 0.3.
        Assert.Equal(0.3, body.Position.Y, tolerance: 0.1);
    }
}
