/*
 * Describes the training dummy as a hero model: a code name, colours and one mesh for each body
 * part, assembled from simple solids. Register makes one model and one style, registers the
 * model's pictures, and adds a template that builds a puppet from the two.
 */
using Kestrune.Content.Heroes;

namespace Kestrune.Content.Tutorials;

/// <summary>Straw in a sack, with a bucket for a helmet and a target on its chest.</summary>
internal sealed class TrainingDummy : HeroModel
{
    private static readonly Color Sacking = Color.Hex(0xD9B77C);
    private static readonly Color Straw = Color.Hex(0xFFD95E);

    public override string CodeName => "TRAINING_DUMMY";
    public override Color Color => Sacking;
    protected override Color Skin => Straw;

    public static void Register(ContentLibrary library)
    {
        var (model, style) = (new TrainingDummy(), new PuppetStyle(Swing.Slash) { SoundsOf = "SWIFTBLADE" });
        HeroModels.RegisterPictures(library, model);
        // Every puppet built from this template shares the one model and style captured here.
        library.AddTemplate(nameof(ResourceNames.TrainingDummyPuppet), () => Puppets.Build(model, style));
    }

    protected override MeshBuilder HeadMesh() => new MeshBuilder()
        .Box(Sacking, 0.72f, 0.62f, 0.66f, bevel: 0.2f).On()
        .Gem(Ink, 0.07f).At(0.15f, 0.33f, 0.33f).Mirrored()
        .Box(Ink, 0.3f, 0.035f, 0.03f).At(0, 0.17f, 0.33f)
        .Cylinder(Steel, 0.34f, 0.32f, 8).On(0, 0.5f, 0)
        .Cone(Straw, 0.12f, 0.36f, 4).At(0.42f, 0.46f, 0).Turned(roll: -100).Mirrored();

    /// <summary>
    /// The chest's front is at 0.28, half its depth. The discs' centres step forward by 0.015, so
    /// each smaller one stands proud of the one behind and stays visible.
    /// </summary>
    protected override MeshBuilder ChestMesh() => new MeshBuilder()
        .Box(Sacking, 0.8f, 0.72f, 0.56f, bevel: 0.16f).On().Mottled()
        .Cylinder(Theme.Danger, 0.3f, 0.04f, 12).At(0, 0.36f, 0.29f).Turned(pitch: 90)
        .Cylinder(Cream, 0.2f, 0.04f, 12).At(0, 0.36f, 0.305f).Turned(pitch: 90)
        .Cylinder(Theme.Danger, 0.1f, 0.04f, 12).At(0, 0.36f, 0.32f).Turned(pitch: 90);

    protected override MeshBuilder LegMesh() =>
        new MeshBuilder().Box(Wood, 0.16f, HipHeight, 0.16f).On(0, -HipHeight, 0);

    protected override MeshBuilder WeaponMesh() => new MeshBuilder().Box(Wood, 0.1f, 0.9f, 0.1f).On(0, -0.1f, 0);
}
