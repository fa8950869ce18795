/*
 * Turns combat launches into RPCs. HandleLaunchProjectile fixes the start pose and, for a miss,
 * the end point at the moment of launch, and queues them as ProjectileInfoArgs. HandleUpdate calls
 * UpdateProjectileRequests before it moves the projectiles in flight, so a queued shot goes out at
 * the next arena update. HandleReceiveRPC reads the same struct back and starts the flight.
 */
namespace Kestrune.Core.Controller;

// On the shooter's peer: from a launch in combat to the call that shows it everywhere.
public sealed partial class SimpleProjectileController
{
    /// <summary>Metres by which a shot that is neither blocked nor wide flies past its target.</summary>
    private const float MissOvershoot = 2;

    private readonly Queue<ProjectileInfoArgs> projectileRequests = [];

    /// <summary>
    /// Picks where a miss ends, the first matching case winning: the point that blocks the view,
    /// the edge of the attack cone, or a little beyond the target.
    /// </summary>
    private static Vector3 GetMissedPointDestination(Character attacker, Character? defender)
    {
        var targeting = attacker.targeting;
        if (targeting.lineOfSight != Targeting.eLineOfSight.inSight)
            return targeting.BlockingVisionPoint;

        if (targeting.CurrentTargetZone is TargetingZone.OutsideRangeLeftSide or TargetingZone.OutsideRangeRightSide)
        {
            var cone = attacker.modifiedDefinition.range;
            // With a widthAngle of 60 the left side turns the cone's direction by +30 and the
            // right side by -30; the shot then flies the cone's full length.
            var side = targeting.CurrentTargetZone == TargetingZone.OutsideRangeLeftSide ? 1 : -1;
            var edge = Quaternion.FromYaw(side * cone.widthAngle / 2) * attacker.fastData.coneAttackDirection;
            return (attacker.position + edge * cone.maxLength)
                .CopyAddY(PROJECTILE_VERTICAL_OFFSET_RELATIVE_TO_HEIGHT * attacker.height);
        }

        // A defender 10 metres straight ahead gives a point 12 metres away; without a defender it
        // is 2 metres ahead of the attacker. The ray then cuts the path short at the first thing
        // it hits.
        var beyond = (defender ?? attacker).position + attacker.forward * MissOvershoot;
        var way = beyond - attacker.position;
        var ray = new Ray(attacker.position, way);
        return PhysicsWorld.Current.Raycast(ray, way.Length(), LayerMask.Raycastable, out var hit) ? hit.Point : beyond;
    }

    private void HandleLaunchProjectile(Combat.EventInfo info)
    {
        // Without a caster there is no pose to launch from, so the shot is dropped. The defender
        // may be null, as only a miss uses it here.
        if (ensure(arena.characters.GetCharacter(info.attackerID)) is not { } caster)
            return;
        var defender = arena.characters.GetCharacter(info.defenderID);
        var muzzle = info.fromPrimaryAttack
            ? caster.FindAnchor<ProjectileLaunchingHook>()
            : caster.FindAnchor<CastingHook>();
        projectileRequests.Enqueue(new ProjectileInfoArgs
        {
            shouldNotFollowTarget = info.isMiss,
            casterId = info.attackerID,
            targetId = info.defenderID,
            speed = info.projectileSpeed,
            name = info.projectileName,
            missedTarget = info.isMiss ? GetMissedPointDestination(caster, defender) : Vector3.Zero,
            startPosition = muzzle?.Position ?? caster.dropPosition,
            startRotation = caster.rotation,
            abilityId = info.abilityId,
        });
    }

    private void UpdateProjectileRequests()
    {
        while (projectileRequests.TryDequeue(out var request))
        {
            arena.events.SendRPC(
                RPC_LAUNCH_PROJECTILE, request, BinaryBufferUtils.WriteSerializable, RPCBehavior.HandleThenSend,
                _networkId);
        }
    }

    public struct ProjectileInfoArgs : ISerialize
    {
        public bool shouldNotFollowTarget;
        public int casterId;
        public int targetId;
        public float speed;
        public ResourceNames name;
        public Vector3 missedTarget;
        public Vector3 startPosition;
        public Quaternion startRotation;
        public AbilityId abilityId;

        /// <summary>
        /// Fields go out without names, so Deserialize must read them in exactly this order and
        /// with the same types. A new field belongs at the same place in both; otherwise every
        /// value after it is misread.
        /// </summary>
        public readonly void Serialize(IBinaryWriter writer)
        {
            writer.WriteBool(shouldNotFollowTarget);
            writer.WriteInt(casterId);
            writer.WriteInt(targetId);
            writer.WriteFloat(speed);
            writer.WriteEnum(name);
            writer.WriteVector3(missedTarget);
            writer.WriteVector3(startPosition);
            writer.WriteQuaternion(startRotation);
            writer.WriteEnum(abilityId);
        }

        public void Deserialize(IBinaryReader reader)
        {
            reader.ReadBool(out shouldNotFollowTarget);
            reader.ReadInt(out casterId);
            reader.ReadInt(out targetId);
            reader.ReadFloat(out speed);
            reader.ReadEnum(out name);
            reader.ReadVector3(out missedTarget);
            reader.ReadVector3(out startPosition);
            reader.ReadQuaternion(out startRotation);
            reader.ReadEnum(out abilityId);
        }
    }
}
