/*
 * Turns a hero's death into token drops that the peers agree on. The dead hero's own peer picks
 * the slots, finds ground for each and draws ids, then sends it all in one RPC; each receiver
 * builds the tokens and hands them to ArenaConsumables. A second RPC lays tokens by definition id,
 * and PutBack sends it for a token that reached a hero too late. Places and ids are settled by the
 * sender, so no receiver has to choose any.
 */
namespace Kestrune.FeatureAbilityToken.Model;

/// <summary>
/// A fallen hero leaves a token for each ability that it had unlocked, on free ground around the body.
/// </summary>
public sealed class DropAbilityTokensOnCharacterDeath : ArenaComponent
{
    public const string RPCDropAbilities = nameof(RPCDropAbilities);
    public const string RPCDropMobsAbilityTokens = nameof(RPCDropMobsAbilityTokens);

    private const int HITS_BUFFER_SIZE = 10;
    private const float RAYCAST_DISTANCE_TOP_TO_BOTTOM = 100;
    private const int Directions = 8;

    /// <summary>
    /// Shared by all instances and overwritten by each raycast, so one search must be done with its
    /// hits before the next begins.
    /// </summary>
    private static readonly RayHit[] s_raycastHits = new RayHit[HITS_BUFFER_SIZE];

    private ArenaConsumables _arenaConsumables = null!;

    public DropAbilityTokensOnCharacterDeath(Game game, Arena arena) : base(game, arena)
    {
        lifecycle.AddDependency<ArenaConsumables>(found => _arenaConsumables = found);
        lifecycle.onObserve += () =>
        {
            lifecycle.Observe(arena.events.onReportAutopsy, report => DropDynamicAbilities(report.character));
            lifecycle.ObserveNetwork(arena.events.onReceiveRPC, HandleReceiveRPC);
        };
    }

    /// <summary>
    /// Casts down from one unit above the point, picks a ground hit with the help of referenceY,
    /// then looks for walkable ground near it. Null if either search fails, so the caller must be
    /// ready to try another point.
    /// </summary>
    private static Vector3? FindClosestNavMeshPositionNearHeight(Vector3 point, float referenceY)
    {
        var hits = PhysicsWorld.Current.RaycastAll(
            new Ray(point + Vector3.Up, Vector3.Down), RAYCAST_DISTANCE_TOP_TO_BOTTOM,
            PhysicsLayer.groundingLayers.LayerInt, s_raycastHits);
        var isGround = AbilityUtils.FindSurfaceQueryingTopDown(s_raycastHits, hits, referenceY, 1, out var ground);
        // The static buffer outlives this call, so the colliders in the entries just filled are
        // let go; the ground point is already held in a local.
        AbilityUtils.ForgetColliders(s_raycastHits.AsSpan(0, hits));
        return isGround && NavigationMap.Current.FindNearest(ground, 1, Navigation.spawnPointsMask, out var walkable)
            ? walkable.Position
            : null;
    }

    private void DropDynamicAbilities(Character character)
    {
        // One death is seen by several peers, but only the hero's own may send, or the tokens
        // would be dropped several times.
        if (!character.isLocal)
            return;
        // The pattern fails on null, so empty slots are left out together with abilities that may
        // not be dropped.
        var slots = Enumerable.Range(0, Character.MAX_ABILITY_COUNT)
            .Where(slot => character.GetAbility(slot) is { canBeDroppedOnDeath: true }).ToList();
        var positions = GetDropPositions(character, slots.Count);
        // Covers a hero with nothing to drop as well as one with no ground around it. Past this
        // point there are as many positions as slots, as the receiver demands.
        if (positions.Count == 0)
            return;
        arena.events.SendRPC(RPCDropAbilities, new DropAbilitiesRpcArgs
        {
            characterViewId = character.viewID,
            consumableIds = _arenaConsumables.GenerateIds(slots.Count),
            slots = slots,
            dropPositions = positions,
        });
    }

    /// <returns>As many as asked for, or none: a direction that works serves again when the others do not.</returns>
    private List<Vector3> GetDropPositions(Character character, int count)
    {
        // Eight yaws, 45 degrees apart from 0 to 315. The shuffle decides which are tried first
        // when fewer tokens fall.
        var yaws = Enumerable.Range(0, Directions).Select(index => index * 360f / Directions).ToList();
        yaws.Shuffle();
        var candidates = new Queue<float>(yaws);
        List<Vector3> positions = [];
        // A direction that fails leaves the queue for good; one that works goes to the back. With
        // three tokens and only A and B usable, the places come out as A, B, A, so two tokens
        // share a spot.
        while (positions.Count < count && candidates.TryDequeue(out var yaw))
        {
            var point = character.dropPosition + Vector3.FromYaw(yaw) * 1.5f * character.radius;
            if (FindClosestNavMeshPositionNearHeight(point, character.position.Y) is not { } position)
                continue;
            positions.Add(position);
            candidates.Enqueue(yaw);
        }

        if (positions.Count < count)
            log.Low($"No drop positions found for abilities near {character.dropPosition}");
        return positions;
    }

    /// <summary>
    /// Lays a token again where it lay, on every peer, when it reached a hero who had already fallen. The fallen keep
    /// none: their death gave up their abilities' tokens already, and one kept by the dead would be lost to the match.
    /// </summary>
    public void PutBack(Consumable token)
    {
        log.Low($"Laying {token.definitionId} again at {token.dropPosition}: its hero fell before it was taken.");
        // The token is laid under a newly drawn id, not its old one. The receiver goes by the
        // definition id and reads no slots, so that list is sent empty.
        arena.events.SendRPC(RPCDropMobsAbilityTokens, new DropMobsAbilityTokensRpcArgs
        {
            dropPosition = token.dropPosition,
            dropRotation = token.dropRotation,
            consumableDefinitionId = token.definitionId,
            consumableIds = [_arenaConsumables.GenerateId()],
            slots = [],
        });
    }

    private void HandleReceiveRPC(int networkId, string key, IBinaryReader reader)
    {
        // The reader is touched only once the key matches, so messages for other listeners stay
        // unread here.
        if (key == RPCDropAbilities)
            HandleDropAbilities(reader.ReadSerializable<DropAbilitiesRpcArgs>());
        else if (key == RPCDropMobsAbilityTokens)
            HandleDropMobsAbilityTokens(reader.ReadSerializable<DropMobsAbilityTokensRpcArgs>());
    }

    private void HandleDropAbilities(DropAbilitiesRpcArgs args)
    {
        if (!arena.events.IsFromControllerOf(RPCDropAbilities, args.characterViewId)
            || !arena.characters.TryGet(args.characterViewId, out var character))
            return;
        var (ids, slots, positions) = (args.consumableIds ?? [], args.slots ?? [], args.dropPositions ?? []);
        // The loop below indexes slots and positions by the ids' index, so unequal lists or one
        // slot out of range reject the whole drop. Missing lists have become empty ones, so three
        // nulls pass as a drop of nothing.
        if (slots.Count != ids.Count || positions.Count != ids.Count
            || !slots.TrueForAll(slot => slot is >= 0 and < Character.MAX_ABILITY_COUNT))
        {
            softWarning($"Dropped {RPCDropAbilities} for {character.displayName}: its lists do not match.");
            return;
        }

        List<Consumable> tokens = [];
        foreach (var (index, id) in ids.Index())
        {
            var slot = slots[index];
            tokens.Add(Token(id, AbilityTokenDefinition.IdFor(slot), positions[index], character.rotation));
            // Each receiver lowers the ability itself, so the loss needs no message of its own;
            // the null check covers a slot that is empty on this peer.
            character.GetAbility(slot)?.DowngradeToken();
        }

        _arenaConsumables.DropIn(character.position, tokens);
    }

    private void HandleDropMobsAbilityTokens(DropMobsAbilityTokensRpcArgs args)
    {
        // Token looks up a strategy and a spawning type by this id, so it must name a definition
        // of this arena first; a null id is refused in the same way.
        if (args.consumableDefinitionId is not { } definitionId
            || !_arenaConsumables.data.definitions.all.Any(definition => definition.id == definitionId))
        {
            softWarning($"Dropped {RPCDropMobsAbilityTokens}: this arena has no item {args.consumableDefinitionId}.");
            return;
        }

        _arenaConsumables.DropIn(
            Vector3.Zero,
            (args.consumableIds ?? []).ConvertAll(id => Token(id, definitionId, args.dropPosition, args.dropRotation)));
    }

    private Consumable Token(int id, string definitionId, Vector3 position, Quaternion rotation) =>
        new(id, definitionId, _arenaConsumables.StrategyBy(definitionId), _arenaConsumables.SpawningTypeBy(
            definitionId))
        {
            dropPosition = position,
            dropRotation = rotation,
        };
}
