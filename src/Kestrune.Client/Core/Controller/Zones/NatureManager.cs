/*
 * Copies authored weather settings into the render system's global shader properties on each
 * update. The cloud speed and colour are set one by one, and the plain numbers go through a table
 * that pairs a property with a function reading it from the instance. The globals are shared, so
 * if two of these run at once, the later update wins.
 */
namespace Kestrune.Core.Controller;

/// <summary>Hands an arena's weather to the shaders, every frame, so that a change shows at once.</summary>
public sealed class NatureManager : Behaviour
{
    /// <summary>
    /// The property takes its text from the field's own name, so renaming the field would set a
    /// different shader property.
    /// </summary>
    private static readonly ShaderProperty CloudSpeed = nameof(CloudSpeed);
    private static readonly ShaderProperty CloudColor = nameof(CloudColor);

    /// <summary>
    /// Shared by all instances, which is why each reader takes the instance as an argument. A new
    /// number needs a field and a row here; OnUpdate then picks it up by itself.
    /// </summary>
    private static readonly (ShaderProperty Name, Func<NatureManager, float> Read)[] Numbers =
    [
        ("_DITHERINGON_ON", nature => nature.enableDithering ? 1 : 0),
        ("FoliageRenderDistance", nature => nature.fadingDistance),
        ("DitherBottomLevel", nature => nature.ditherBottomLevel),
        ("DitherFade", nature => nature.ditherFade),
        ("FoliageDitherMin", nature => nature.terrainGrassDitherMin),
        ("FoliageDitherMax", nature => nature.terrainGrassDitherMax),
        ("WindNoiseSmall", nature => nature.smallWindIntensity),
        ("WindNoiseSmallMultiply", nature => nature.smallWindMultiplier),
        ("WindNoiseLarge", nature => nature.largeWindIntensity),
        ("WindNoiseLargeMultiply", nature => nature.largeWindMultiplier),
        ("FoliageSmoothness", nature => nature.smoothness),
    ];

    public bool enableDithering;
    public float xSpeed = 0.2f;
    public float ySpeed = 0.2f;
    public Color cloudColor = Color.White;
    public float fadingDistance = 30;
    public float ditherBottomLevel = 1;
    public float ditherFade = 6;
    public float terrainGrassDitherMin = 1;
    public float terrainGrassDitherMax = 6;
    public float smallWindIntensity = 20;
    public float smallWindMultiplier = 1;
    public float largeWindIntensity = 20;
    public float largeWindMultiplier = 1;
    public float smoothness = 0.1f;

    protected override void OnUpdate()
    {
        var globals = RenderSystem.Current.Globals;
        // Only the first two components carry the speeds; the others stay zero.
        globals.Set(CloudSpeed, new Vector4(xSpeed, ySpeed, 0, 0));
        globals.Set(CloudColor, cloudColor);
        foreach (var (name, read) in Numbers)
            globals.Set(name, read(this));
    }
}
