namespace Kestrune.FeatureLandMine.Model;

/// <param name="allowFriendlyFire">Whether it spares nobody, not even its owner.</param>
public sealed record LandMineDefinition(float triggerRadius, float damageRadius, bool allowFriendlyFire);

/// <summary>One mine. The peer that simulates its owner arms it, sets it off and deals its damage.</summary>
public sealed class LandMine(LandMines mines, PlaceOnGroundRpcArgs placed, float ownerHeight)
    : ArenaComponent(mines.game, mines.arena), IGraphObject
{
    public LandMineDefinition definition { get; } = new(
        placed.triggerRadius, placed.damageRadius, placed.allowFriendlyFire);
    public int id => placed.mineId;
    public int ownerViewId => placed.ownerViewId;
    public short damage => placed.damage;
    public Vector3 position => placed.position;
    public float radius => definition.triggerRadius;
    public string displayName => $"Landmine_{id}";
    public bool isCharged { get; internal set; }
    public bool exploded { get; private set; }

    /// <summary>How far above the mine its blast is centred.</summary>
    public float calculationHeight => ownerHeight / 2;

    /// <summary>None once it has left the match.</summary>
    public Character? owner => arena.characters.GetCharacter(ownerViewId);

    bool IGraphObject.IsActiveAndEnabled => false;

    public override bool MustBeUnique() => false;
    public bool HasAuthority() => owner is { isLocal: true };
    public bool IsOwnedBy(Character character) => character.viewID == ownerViewId;

    /// <summary>Whether the object can set the mine off, and be hurt by it.</summary>
    public bool FriendlyFireChecked(IGraphObject? other) =>
        definition.allowFriendlyFire || other is not Character character || owner is not { } placer
        || (character != placer && !placer.IsSameTeam(character));

    public void StartExplosion()
    {
        if (isCharged && !exploded && HasAuthority())
            mines.SendExplosion(this);
    }

    void IGraphObject.RequestExplode() => StartExplosion();

    internal void Explode()
    {
        (isCharged, exploded) = (false, true);
        arena.Blast(position + Vector3.Up * calculationHeight, definition.damageRadius, victim =>
        {
            if (FriendlyFireChecked(victim))
                owner?.Strike(victim, damage, flags: CombatFlags.AttackerCanBeDead);
        });
    }
}
