namespace Kestrune.Core.Controller;

/// <summary>A thrown spear's successor, which takes shape in the hand as the attack reloads.</summary>
public sealed class CrystalSpearController : CharacterBaseController
{
    private const float UPPER_BODY_ROTATION_TRANSITION_SPEED = 4;

    /// <summary>The material's dissolve value just after a throw.</summary>
    public float minEffectDiffuseValue = 12.2f;

    /// <summary>The material's dissolve value once the next throw is due.</summary>
    public float maxEffectDiffuseValue = 37;

    // Seconds by which the look of reloading differs from the attack's own timing.
    public float periodOffset;
    public float endAttackOffset;
    public float strikeOffset;

    internal float _animationAttackTimeOffset = 0;
    internal SceneObject _weaponHandReference = null!;
    internal RenderMaterial _materialMaster = null!;
    internal MeshRenderer _meshRenderer = null!;

    private UpperBodyRotation _upperBodyRotationComponent = null!;
    private float _timeSinceLastAttackThrow;

    public CrystalSpearController()
    {
        lifecycle.AddDependency<UpperBodyRotation>(rotation => _upperBodyRotationComponent = rotation);
        lifecycle.onInitialize += () => check(_meshRenderer).Material = check(_materialMaster).Copy();
        lifecycle.onObserve += HandleObserve;
    }

    public float effectValue { get; private set; }

    private void HandleObserve()
    {
        lifecycle.Observe(character.events.onAttackAnimationEvent, () => _timeSinceLastAttackThrow = SyncedTime.time);
        lifecycle.Observe(character.events.onLateUpdate, FollowHand);
        lifecycle.Observe(character.events.onLateUpdate, ShowReload);
    }

    private void FollowHand()
    {
        var angle = _upperBodyRotationComponent.inAttackReadyState ? _upperBodyRotationComponent.angleToTarget : 0;
        SceneObject.Position = _weaponHandReference.Position;
        SceneObject.LocalRotation = Quaternion.Lerp(
            SceneObject.LocalRotation, Quaternion.Around(Vector3.Up, angle),
            Scalar.Clamp01(SyncedTime.deltaT * UPPER_BODY_ROTATION_TRANSITION_SPEED));
    }

    private void ShowReload()
    {
        var emptyUntil =
            _timeSinceLastAttackThrow - (character.modifiedDefinition.attack.duration + _animationAttackTimeOffset);
        var reloaded = emptyUntil >= SyncedTime.time
            ? 0
            : character.targeting.GetAttackReloadFactor(periodOffset, endAttackOffset, strikeOffset);
        effectValue = float.Lerp(minEffectDiffuseValue, maxEffectDiffuseValue, reloaded);

        // Whichever look the character has now, the material is this renderer's own.
        _meshRenderer.Material.Set(ShaderProperty.Dissolve, effectValue);
    }
}
