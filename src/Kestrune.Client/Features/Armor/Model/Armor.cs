namespace Kestrune.FeatureArmor.Model;

/// <summary>A pool of points that takes damage before the hit points do. It starts empty; pick-ups fill it.</summary>
public sealed class Armor : CharacterComponent
{
    /// <summary>Carries the previous and the new points.</summary>
    public Event<float, float> onArmorChanged = new("Armor.onArmorChanged");

    private readonly Property<float> _armorHitPoints;
    private ArmorSetup _armorSetup = null!;

    public Armor(Game inGame, Arena inArena, Character inCharacter) : base(inGame, inArena, inCharacter)
    {
        _armorHitPoints = new CharacterProperty<float>(
            this, "ARMOR_SET_ARMOR_POINTS", NextValue.NextFloat, static (writer, value) => writer.WriteFloat(value),
            defaultValue: 0, onArmorChanged);
        lifecycle.AddDependency<ArmorSetup>(setup => _armorSetup = setup);
        SelfDestruct.WhenLifetimeEnds(this, () => _armorHitPoints.Set(0));
    }

    public float armorHitPoints => _armorHitPoints.value;
    public float maxArmorHitPoints => _armorSetup.definition.totalArmorPoints;
    public bool isFull => armorHitPoints >= maxArmorHitPoints;

    /// <summary>Only on the character's owner. It takes effect at once.</summary>
    public void RequestArmorChange(float deltaArmorPoints)
    {
        check(isLocal);
        _armorHitPoints.Set(Scalar.Clamp(armorHitPoints + deltaArmorPoints, 0, maxArmorHitPoints));
    }
}
