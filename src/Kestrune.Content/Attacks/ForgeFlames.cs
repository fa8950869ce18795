namespace Kestrune.Content.Attacks;

/// <summary>The Forgemaster's jet of fire. It burns while he attacks, along his aim and as far as he strikes.</summary>
public sealed class ForgeFlames : CharacterBaseController
{
    private const float FlameSeconds = 0.38f;
    private const float NozzleHeight = 0.9f;
    private const float NozzleReach = 0.7f;

    private readonly ParticleEmitter _fire = new(ParticleShape.Puff)
    {
        From = EmitterShape.Jet,
        Radius = 0.12f,
        Rate = 220,
        Lifetime = (FlameSeconds * 0.75f, FlameSeconds),
        Size = (1.1f, 1.7f),
        SizeOverLife = new Curve((0, 0.2f), (0.7f, 1), (1, 0.6f)),
        Gravity = -3,
        Spin = (-200, 200),
        ColorOverLife = new Gradient(
            (0, Color.Hex(0xFFF6C2)), (0.3f, Color.Hex(0xFFC531)), (0.7f, Color.Hex(0xFF6A1F, 0.85f)),
            (1, Color.Hex(0xC72E2E, 0))),
        EmissionEnabled = false,
    };

    private ForgeFlames() => lifecycle.onObserve += HandleObserve;

    /// <summary>To be hung anywhere on the puppet.</summary>
    public static SceneObject Build()
    {
        var flames = new ForgeFlames();
        return new SceneObject("Forge flames").With(flames, flames._fire);
    }

    private void HandleObserve() => lifecycle.Observe(character.events.onUpdate, HandleUpdate);

    private void HandleUpdate()
    {
        _fire.EmissionEnabled = character.fastData.isAttacking && character.health.isAlive && character.IsVisible();
        if (!_fire.EmissionEnabled)
            return;

        // Only the peer that simulates him knows how far the cone has grown; the others show it whole.
        var cone = character.primaryAttack is ForgeAttackStateMachine forge
            ? forge.internalCone
            : character.modifiedDefinition.GetEffectiveRangeDataWithModifiers(character);
        var speed = MathF.Max(cone.maxLength - NozzleReach, 0.5f) / FlameSeconds;
        (_fire.Speed, _fire.ConeAngle) = ((speed * 0.75f, speed), cone.widthAngle * 0.42f);

        var aim = character.fastData.coneAttackDirection.Flat.Normalized;
        var nozzle = character.smoothedPosition.CopyAddY(NozzleHeight) + aim * NozzleReach;
        SceneObject.SetPose(nozzle, Quaternion.Facing(aim));
    }
}
