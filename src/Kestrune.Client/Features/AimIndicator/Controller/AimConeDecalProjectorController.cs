/*
 * Projects a cone decal shaped by a CharacterDefinitionRange. Initialize creates the decal and
 * must come first: until then SetColor does nothing, and an update only stores the range and
 * warns. Each update sizes the decal's box and passes angle, radii and half widths to its
 * material. SpawnConesFromJson goes through the same creation and update from a JSON config.
 */
using Newtonsoft.Json;

namespace Kestrune.FeatureAimIndicator.Controller;

/// <summary>Paints a cone on the ground, along its object's forward direction.</summary>
public sealed class AimConeDecalProjectorController : Behaviour
{
    /// <summary>Metres of ground, above and below together, that it reaches.</summary>
    public const float CUBE_HEIGHT = 10;

    private const string LogPrefix = "AimConeQueryBehaviour: ";

    /// <summary>Each cone draws with its own copy.</summary>
    public RenderMaterial decalMaterialResource = null!;

    /// <summary>
    /// Read when a decal is created; a later change does not turn one that exists.
    /// </summary>
    public Vector3 aimConeRotation = new(0, -90, 0);

    private Decal? _aimCone;

    public CharacterDefinitionRange mainCone { get; private set; }

    public void Initialize(string decalName)
    {
        // The error does not stop the call: the old decal is destroyed and replaced.
        if (_aimCone is not null)
            EngineLog.Error($"{LogPrefix}Instantiating already instantiated cones");
        CreateDecal(decalName);
    }

    public void SetColor(Color color) => _aimCone?.OwnMaterial.Set(ShaderProperty.LineColor, color);

    public void UpdateFromCharacterDefinition(CharacterDefinitionRange range)
    {
        mainCone = range;
        if (_aimCone is null)
        {
            softWarning($"{LogPrefix}trying to update values before initialization");
            return;
        }

        // With the default turn of -90 about Y, local X runs along the parent's forward line, so X
        // is the length and Z the width. A maxLength of 6 gives a box 6 long and 12 wide, centred
        // 3 ahead, so that it starts at the pivot.
        _aimCone.SceneObject.LocalScale = new Vector3(range.maxLength, CUBE_HEIGHT, 2 * range.maxLength);
        _aimCone.SceneObject.LocalPosition = Vector3.Forward * range.maxLength / 2;
        var material = _aimCone.OwnMaterial;
        material.Set("_CenterAngle", range.centerAngle);
        material.Set("_MaxRadius", range.maxLength);
        material.Set("_MinRadius", range.minLength);
        material.Set("_MinY", HalfWidth(range.minLength, range.minWidthAngle));
        material.Set("_MaxY", HalfWidth(range.maxLength, range.widthAngle));
    }

    /// <summary>Lets a developer try out an <see cref="AimConeConfig"/>.</summary>
    public void SpawnConesFromJson(string json)
    {
        try
        {
            // The JSON text "null" parses to null without an error; throwing here sends it down
            // the same path as malformed text.
            var config = JsonConvert.DeserializeObject<AimConeConfig>(json) ?? throw new JsonException();
            CreateDecal("debug_Cone");
            UpdateFromCharacterDefinition(CharacterDefinitionRange.FromMainConeConfig(config, overrideMinLength: 0));
        }
        catch (JsonException)
        {
            EngineLog.Error("Failed to parse AimConeConfig from JSON");
        }
    }

    /// <summary>
    /// A length of 4 at 60 degrees gives 4 * sin(30) = 2.
    /// </summary>
    private static float HalfWidth(float length, float degrees) =>
        length * MathF.Sin(degrees / 2 * Scalar.DegreesToRadians);

    private void CreateDecal(string name)
    {
        _aimCone?.SceneObject.Destroy();
        var decal = new SceneObject(name) { LocalEulerAngles = aimConeRotation };
        _aimCone = decal.Add(new Decal(decalMaterialResource));
        decal.SetParent(SceneObject);
    }
}
