/*
 * Builds the meshes of the arena's items, each method returning a new MeshBuilder for its caller
 * to turn into a mesh. A modifier such as Turned, Scaled or Glowing works on the shape just before
 * it, so the order of a chain matters and repeated modifiers are not redundant. The public colours
 * also tint the glows and pick-up effects in ConsumableContent.
 */
namespace Kestrune.Content.Features;

/// <summary>What lies in the arena, each about a metre tall around its own middle and known by its shape.</summary>
public static class PickUpModels
{
    public static readonly Color Health = Color.Hex(0xFF4D6A);
    public static readonly Color Armor = Color.Hex(0x5CC8FF);
    public static readonly Color Speed = Color.Hex(0xB6F23C);
    public static readonly Color Gold = Theme.Primary;

    private static readonly Color Glass = Color.Hex(0xE3F7FF);
    private static readonly Color Cork = Color.Hex(0xB97A45);

    public static MeshBuilder HealthPotion() => new MeshBuilder()
        .Sphere(Health, 0.44f, 8).Shaded(Health.Darker(0.25f)).Glowing(0.3f)
        .Lathe(Glass, 8, (0.33f, 0.3f), (0.14f, 0.46f), (0.14f, 0.58f), (0.2f, 0.62f))
        .Cylinder(Cork, 0.12f, 0.16f, 6).At(0, 0.68f, 0)
        .Box(Color.White, 0.44f, 0.14f, 0.9f).Glowing(0.5f)
        .Box(Color.White, 0.14f, 0.44f, 0.9f).Glowing(0.5f);

    /// <summary>
    /// The coloured shield is shrunk to 0.74 across but is deeper than the pale one, 0.24 against
    /// 0.16. It stands out on both faces and leaves a pale rim. The bar, at 0.28, stands out
    /// further still.
    /// </summary>
    public static MeshBuilder ArmorPlate() => new MeshBuilder()
        .Add(Shield(Glass, 0.16f))
        .Add(Shield(Armor, 0.24f)).Scaled(0.74f, 0.74f, 1).Glowing(0.3f)
        .Box(Glass, 0.1f, 0.7f, 0.28f);

    public static MeshBuilder SpeedPotion() => new MeshBuilder()
        .Lathe(Speed, 6, (0.42f, -0.42f), (0.44f, -0.3f), (0.14f, 0.26f)).Glowing(0.35f)
        .Lathe(Glass, 6, (0.14f, 0.26f), (0.14f, 0.44f), (0.2f, 0.48f))
        .Cylinder(Cork, 0.12f, 0.14f, 6).At(0, 0.54f, 0)
        .Extrusion(Color.White, 0.08f, (0.2f, -0.1f), (0.6f, -0.05f), (0.56f, 0.1f), (0.74f, 0.16f), (0.66f, 0.28f),
            (0.84f, 0.48f), (0.2f, 0.16f))
        .Mirrored();

    /// <summary>The cut of a token tells its slot as well as its colour does.</summary>
    public static MeshBuilder AbilityToken(int slot) => new MeshBuilder()
        .Cylinder(Color.White, 0.62f, 0.16f, sides: slot == 2 ? 6 : slot + 3).Turned(pitch: 90)
        .Cylinder(Theme.Slots[slot], 0.48f, 0.3f, sides: slot == 2 ? 6 : slot + 3).Turned(pitch: 90).Glowing(0.5f)
        .Extrusion(Color.White, 0.34f, (0, 0.2f), (-0.17f, 0), (-0.07f, 0), (-0.07f, -0.15f), (0.07f, -0.15f),
            (0.07f, 0), (0.17f, 0))
        .Glowing();

    public static MeshBuilder SuperToken() => new MeshBuilder()
        .Extrusion(Gold, 0.28f, Star(0.85f)).Glowing(0.45f)
        .Gem(Color.White, 0.24f).Glowing();

    public static MeshBuilder GoldCharm() => new MeshBuilder()
        .Extrusion(Gold, 0.2f, (-0.5f, -0.3f), (-0.6f, 0.36f), (-0.28f, 0.06f), (0, 0.5f), (0.28f, 0.06f),
            (0.6f, 0.36f), (0.5f, -0.3f))
        .Glowing(0.3f)
        .Gem(Health, 0.17f).At(0, -0.08f, 0);

    public static MeshBuilder Keepsake() => new MeshBuilder()
        .Box(Theme.Violet, 0.7f, 0.6f, 0.7f, bevel: 0.06f)
        .Box(Gold, 0.16f, 0.64f, 0.74f).Around(4)
        .Torus(Gold, 0.13f, 0.06f, 6).At(0.14f, 0.42f, 0).Turned(pitch: 90).Mirrored();

    /// <summary>Stands on the ground, unlike the others.</summary>
    public static MeshBuilder Coins(int stacks)
    {
        // One coin leans over the pile, higher as the pile grows: its centre is at 0.4 for one
        // stack and at 1.1 for eight.
        var pile = new MeshBuilder().Cylinder(Gold, 0.3f, 0.09f).At(0, 0.3f + stacks * 0.1f, 0).Turned(pitch: 65)
            .Glowing(0.3f);
        for (var stack = 0; stack < stacks; stack++)
        {
            // Turning 137 degrees each time, near the golden angle, while the distance grows with
            // the square root spreads the stacks evenly without lining them up. Stack 0 is in the
            // middle, stack 1 at 0.33 and stack 4 at 0.66.
            var place = Vector3.FromYaw(stack * 137) * MathF.Sqrt(stack) * 0.33f;
            // Stacks get lower outwards: a pile of three has 3, 2 and 1 coins. The stack's index
            // also varies the mottling.
            pile.Cylinder(Gold, 0.27f, 0.1f).On(place).Mottled(0.1f, stack).Glowing(0.2f)
                .Repeated(Math.Max(1, stacks - stack), x: 0.015f, y: 0.115f);
        }

        return pile;
    }

    private static MeshBuilder Shield(Color color, float depth) => new MeshBuilder().Extrusion(
        color, depth, (0, 0.6f), (-0.5f, 0.44f), (-0.48f, -0.12f), (0, -0.64f), (0.48f, -0.12f), (0.5f, 0.44f));

    /// <summary>
    /// Ten corners, 36 degrees apart from straight up, alternate between the full radius and half
    /// of it, which makes five points. For 0.85, the inner corners lie at 0.425.
    /// </summary>
    private static (float X, float Y)[] Star(float radius) =>
    [
        .. Enumerable.Range(0, 10)
            .Select(point => Vector2.UnitY.Rotated(point * 36) * radius * (point % 2 == 0 ? 1 : 0.5f))
            .Select(corner => (corner.X, corner.Y)),
    ];
}
