/*
 * Lists the playable heroes, pairing each puppet's name with its model and with a PuppetStyle that
 * says how it attacks and what its attack shows. CharacterContent walks All to register one puppet
 * template per row, and Puppets.Build reads the style. Shot writes the effect entries for heroes
 * whose attack is a projectile, covering its launch, hit and miss.
 */
using Kestrune.Content.Attacks;

namespace Kestrune.Content.Heroes;

public static class HeroStyles
{
    private static readonly PuppetStyle Blade =
        new(Swing.Slash, [new(VFXCharacterEvent.MeleeAttackHit, CharacterEffects.OnBody(ResourceNames.BladeHit))])
        {
            // The arc's sweep takes 0.26 seconds, so a life of 0.4 lets it finish.
            SwingEffect = new(ResourceNames.BladeArc, VFXAttachType.caster, 0.4f, "upperBodyHook"),
        };

    /// <summary>
    /// RegrowsWeapon makes Puppets.Build leave the weapon off the figure and mount a separate spear
    /// in its grip.
    /// </summary>
    private static readonly PuppetStyle Javelin =
        new(Swing.Throw, Shot(
            VFXCharacterEvent.PrimaryProjectileStart, ResourceNames.JavelinShot, ResourceNames.JavelinImpact))
        {
            RegrowsWeapon = true,
        };

    private static readonly PuppetStyle Bow =
        new(Swing.Draw, Shot(
            VFXCharacterEvent.PrimaryProjectileStart, ResourceNames.ArrowShot, ResourceNames.ArrowImpact))
        {
            Unarmed = true,
            Equip = Archery.Equip,
        };

    private static readonly PuppetStyle Staff = new(Swing.Zap,
    [
        .. Shot(VFXCharacterEvent.PrimaryProjectileStart, ResourceNames.StormOrb1, ResourceNames.StormImpact1),
        .. Shot(VFXCharacterEvent.PrimaryProjectileStartCombo2, ResourceNames.StormOrb2, ResourceNames.StormImpact2),
        .. Shot(VFXCharacterEvent.PrimaryProjectileStartCombo3, ResourceNames.StormOrb3, ResourceNames.StormImpact3),
    ]);

    /// <summary>
    /// HasForge is passed to the ground marks, while the flames are added by Equip, which runs
    /// after the puppet's root is complete.
    /// </summary>
    private static readonly PuppetStyle Hammer = new(Swing.Torch)
    {
        HasForge = true,
        Equip = puppet => puppet.SceneObject.Containing(ForgeFlames.Build()),
    };

    private static readonly PuppetStyle Flask = new(Swing.Lob)
    {
        Equip = puppet => puppet.primaryAttackEffeto = AcidFlask.Attack(),
    };

    /// <summary>
    /// Must stay below the styles: static initialisers run in written order, and a style declared
    /// after this would still be null here.
    /// </summary>
    public static IReadOnlyList<(ResourceNames Puppet, HeroModel Model, PuppetStyle Style)> All { get; } =
    [
        (ResourceNames.SwiftbladePuppet, new Swiftblade(), Blade),
        (ResourceNames.JavelineerPuppet, new Javelineer(), Javelin),
        (ResourceNames.RangerPuppet, new Ranger { IsStrung = false }, Bow),
        (ResourceNames.StormcallerPuppet, new Stormcaller(), Staff),
        (ResourceNames.ForgemasterPuppet, new Forgemaster(), Hammer),
        (ResourceNames.AlchemistPuppet, new Alchemist(), Flask),
    ];

    /// <param name="start">The event of a tier's launch. Those of its hit and its miss are the next two.</param>
    private static PredeterminedCharacterVFXInfo[] Shot(
        VFXCharacterEvent start, ResourceNames look, ResourceNames impact)
    {
        var flying = new PredeterminedVFXInfo(look, VFXAttachType.nonCharacterObject, destroyAfterSeconds: 1.5f)
        {
            visioBehaviour = VFXVisioBehaviour.AlwaysCaster,
        };
        // This arithmetic relies on the enum listing each tier's start, hit and miss side by side
        // and in that order.
        var (hit, miss) = (start + 1, start + 2);

        // A combo may have moved to another tier by the time that a shot lands.
        var ends = look is >= ResourceNames.StormOrb1 and <= ResourceNames.StormOrb3
            ? [ResourceNames.StormOrb1, ResourceNames.StormOrb2, ResourceNames.StormOrb3]
            : new[] { look };
        // An arrow gives 5 entries: launch, hit, miss, and one Disable for each of the two
        // endings. A storm orb gives 3 + 2 * 3 = 9, as either ending disables all three orbs, so
        // Staff holds 27.
        return
        [
            new(start, flying),
            new(hit, CharacterEffects.OnBody(impact)),
            new(miss, flying with { prefabName = impact, destroyAfterSeconds = 0.5f }),
            .. from moment in new[] { hit, miss }
               from ended in ends
               select new PredeterminedCharacterVFXInfo(moment, new(ended, VFXAttachType.Disable)),
        ];
    }
}
