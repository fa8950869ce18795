/*
 * Gives game code typed names for layers and layer masks, resolved once from LayerNames through
 * the static Numbers table. Each constructed value takes a fresh id, and record equality covers
 * both LayerInt and id, so copies are equal while separately built entries differ.
 * ApplyItemVisibilityLayer puts the layer numbers to use by writing them to scene objects.
 */
namespace Kestrune.Core.Model;

/// <summary>
/// A layer number, or for the entries that say so a mask. Two entries may name one layer and still differ, so compare
/// their <see cref="LayerInt"/>.
/// </summary>
public readonly record struct PhysicsLayer
{
    /// <summary>
    /// Numbers and UniqueId must stay above the entries: static initializers run from top to
    /// bottom, and the entries' constructors read both. Below them, Numbers would still be null
    /// when Named first used it.
    /// </summary>
    private static readonly Layers Numbers = LayerNames.DefineIn(new Layers());
    private static int UniqueId = 1;

    public static readonly PhysicsLayer defaultRenderingLayer = Named(LayerNames.Default);
    public static readonly PhysicsLayer characters = Named(LayerNames.Characters);
    public static readonly PhysicsLayer deadCharacters = Named(LayerNames.DeadCharacters);
    public static readonly PhysicsLayer consumables = Named(LayerNames.Consumables);
    public static readonly PhysicsLayer invisibleObjects = Named(LayerNames.InvisibleObjects);
    public static readonly PhysicsLayer invisibleCharacters = Named(LayerNames.InvisibleCharacters);
    public static readonly PhysicsLayer invisibleObstacles = Named(LayerNames.InvisibleObstacles);
    public static readonly PhysicsLayer visibilityZones = Named(LayerNames.VisibilityZone);
    public static readonly PhysicsLayer characterVisionZone = Named(LayerNames.CharacterVisionZone);
    public static readonly PhysicsLayer attackBlocker = Named(LayerNames.AttackBlocker);
    public static readonly PhysicsLayer particles = Named(LayerNames.Particles);
    public static readonly PhysicsLayer VisibleCharacters = Named(LayerNames.CharacterDefault);
    public static readonly PhysicsLayer PlayerXray = Named(LayerNames.PlayerXray);
    public static readonly PhysicsLayer AllyXray = Named(LayerNames.AllyXray);
    public static readonly PhysicsLayer EnemyXray = Named(LayerNames.EnemyXray);
    public static readonly PhysicsLayer Highlighted = Named(LayerNames.Highlighted);
    public static readonly PhysicsLayer Targetted = Named(LayerNames.Targetted);

    /// <summary>A mask: what projectiles and teleports see.</summary>
    public static readonly PhysicsLayer defaultRaycastLayer = new(LayerMask.Raycastable.Bits);

    /// <summary>A mask: what can be stood on.</summary>
    public static readonly PhysicsLayer groundingLayers = MaskOf(LayerNames.Default, LayerNames.InvisibleObstacles);

    /// <summary>
    /// Same LayerInt as invisibleCharacters but its own id, so == between the two is false.
    /// </summary>
    public static readonly PhysicsLayer TutorialInvisibleCharacters = Named(LayerNames.InvisibleCharacters);

    /// <summary>A mask: what stands between two characters.</summary>
    public static readonly PhysicsLayer lineOfSightLayers =
        MaskOf(LayerNames.Default, LayerNames.Characters, LayerNames.InvisibleObstacles, LayerNames.AbilityWall);

    /// <summary>A mask: the same without the walls that abilities raise.</summary>
    public static readonly PhysicsLayer lineOfSightIgnoreWallsLayers =
        MaskOf(LayerNames.Default, LayerNames.Characters, LayerNames.InvisibleObstacles);

    /// <summary>
    /// The id is taken before the counter moves on: defaultRenderingLayer gets 1, characters 2. A
    /// default value skips this constructor and has id 0 and LayerInt 0.
    /// </summary>
    public PhysicsLayer(int layerOrMask) => (LayerInt, id) = (layerOrMask, UniqueId++);

    public int LayerInt { get; }
    public int id { get; }

    /// <summary>Moves the objects that carry them, not their children.</summary>
    public static void ApplyItemVisibilityLayer(bool visible, IReadOnlyList<Renderer>? meshRenderers,
        IReadOnlyList<ParticleEmitter>? particles)
    {
        (visible ? consumables : invisibleObjects).ApplyTo(meshRenderers);
        (visible ? PhysicsLayer.particles : invisibleObjects).ApplyTo(particles);
    }

    /// <summary>
    /// Agrees with equality, as equal values share an id.
    /// </summary>
    public override int GetHashCode() => id;

    private static PhysicsLayer Named(string name) => new(Numbers[name]);
    /// <summary>
    /// Combines the layers into bits, so the result must not reach ApplyTo, which writes LayerInt
    /// as a layer number.
    /// </summary>
    private static PhysicsLayer MaskOf(params ReadOnlySpan<string> names) => new(Numbers.Mask(names).Bits);

    private void ApplyTo(IReadOnlyList<Behaviour>? behaviours)
    {
        // With a null list the comparison with a null Count is false, so the loop body does not
        // run.
        for (var i = 0; i < behaviours?.Count; i++)
            behaviours[i].SceneObject.Layer = LayerInt;
    }
}
