/*
 * Describes the summoned golem as a hero model: the overrides give its name, colours, proportions
 * and one mesh per body part, and Register publishes it. A single Protector instance serves both
 * its pictures and its puppets, so the model should keep no state of one puppet. The meshes share
 * three colours, with Rock lightened or darkened to set the parts apart.
 */
using Kestrune.AbilitySummonProtector.Model;
using Kestrune.Content.Heroes;

namespace Kestrune.Content.Abilities;

/// <summary>A mossy golem with glowing eyes, crystals on its back and boulders for fists.</summary>
public sealed class Protector : HeroModel
{
    private static readonly Color Rock = Color.Hex(0x8C93A8);
    private static readonly Color Moss = Color.Hex(0x63B84A);
    private static readonly Color Crystal = Color.Hex(0x5CF2C8);

    public override string CodeName => SummonProtectorEffect.ProtectorCodeName;
    public override Color Color => AbilityArt.ColorOf(AbilityId.SummonProtector);
    protected override Color Skin => Rock;
    protected override float ShoulderWidth => 0.68f;

    public static void Register(ContentLibrary library)
    {
        // The puppet factory captures this model and style, so puppets built later share both.
        var model = new Protector();
        var style = new PuppetStyle(Swing.Slash, new PredeterminedCharacterVFXInfo(
            VFXCharacterEvent.MeleeAttackHit, CharacterEffects.OnBody(ResourceNames.BladeHit)));
        HeroModels.RegisterPictures(library, model);
        library.AddTemplate(nameof(ResourceNames.ProtectorPuppet), () => Puppets.Build(model, style));
    }

    /// <summary>
    /// The head is 0.56 deep around z 0.14, so its face lies at 0.42. Eyes and mouth sit at 0.425
    /// to stand out slightly, and the brow reaches 0.48 to overhang them. Mirrored turns one eye
    /// into two.
    /// </summary>
    protected override MeshBuilder HeadMesh() => new MeshBuilder()
        .Box(Rock.Lighter(0.1f), 0.62f, 0.5f, 0.56f, bevel: 0.12f).On(0, 0.02f, 0.14f).Mottled().Topped(Moss)
        .Box(Rock.Darker(0.2f), 0.66f, 0.11f, 0.16f, bevel: 0.03f).At(0, 0.39f, 0.4f)
        .Box(Crystal, 0.15f, 0.1f, 0.04f).At(0.14f, 0.27f, 0.425f).Glowing().Mirrored()
        .Box(Ink, 0.26f, 0.04f, 0.03f).At(0, 0.12f, 0.425f);

    protected override MeshBuilder ChestMesh() => new MeshBuilder()
        .Box(Rock.Darker(0.15f), 0.7f, 0.35f, 0.55f, bevel: 0.1f).At(0, 0.05f, 0)
        .Gem(Rock, 0.62f).Scaled(1.1f, 0.75f, 0.8f).At(0, 0.45f, 0).Mottled(0.08f).Topped(Moss)
        .Gem(Crystal, 0.16f).At(0, 0.42f, 0.44f).Glowing()
        .Cone(Crystal, 0.15f, 0.7f, 5).At(0.25f, 0.95f, -0.35f).Turned(pitch: -25, roll: -20).Glowing(0.6f).Mirrored();

    protected override MeshBuilder ArmMesh() => new MeshBuilder()
        .Gem(Rock, 0.3f).Mottled().Topped(Moss)
        .Box(Rock.Darker(0.15f), 0.26f, 0.36f, 0.26f, bevel: 0.06f).At(0, -0.26f, 0);

    /// <summary>
    /// The box is as long as HipHeight and starts that far below the hip, so the foot meets the
    /// ground whatever the height.
    /// </summary>
    protected override MeshBuilder LegMesh() =>
        new MeshBuilder().Box(Rock.Darker(0.1f), 0.36f, HipHeight, 0.44f, bevel: 0.1f).On(0, -HipHeight, 0.03f)
            .Mottled();

    protected override MeshBuilder WeaponMesh() => new MeshBuilder().Gem(Rock.Lighter(0.12f), 0.33f).Mottled(0.1f);
    /// <summary>
    /// Both fists come from WeaponMesh, so a change there alters the pair.
    /// </summary>
    protected override MeshBuilder OffHandMesh() => WeaponMesh();
}
