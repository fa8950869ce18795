/*
 * Checks what arena settings do to rendering: the published light direction, the swap of shaders
 * on placed materials, the camera background and particles started by an animation event. The
 * shader tests share _replacement, whose two configs say which shader turns into which and how
 * colours and flags are carried over. They place renderers first, then call ReplaceShaders and
 * read the result from the renderer. The others place a component and let a step run it.
 */
namespace Kestrune.Client.Tests;

public sealed class ArenaRenderSettingsTests : WorldTest
{
    private static readonly ShaderProperty Albedo1 = ShaderReplacement.Albedo1Color;

    /// <summary>
    /// Water is listed twice so that the second pair shows whether the first match wins. Scenery is
    /// terrain and colour-blacklisted but not unlit; Lava has a colour rule but no pair until its
    /// test adds one.
    /// </summary>
    private readonly ShaderReplacement _replacement = new()
    {
        replacementShaderConfig = new()
        {
            sceneLightingAttenuation = 0.7f,
            replacementShaders =
                [new(Shader.Water, Shader.Unlit), new(Shader.Water, Shader.Energy), new(Shader.Scenery, Shader.Unlit)],
        },
        replacementShaderConversionConfig = new()
        {
            terrainWhiteList = [Shader.Scenery],
            unlitWhiteList = [Shader.Water],
            colorBlacklist = [Shader.Scenery],
            hdrColorConversionWhiteList = [Shader.Lava],
        },
    };

    /// <summary>
    /// Returns the renderer, as the material passed in is left unchanged and the converted one must
    /// be read from renderer.Material.
    /// </summary>
    private static MeshRenderer Placed(RenderMaterial material)
    {
        var renderer = new MeshRenderer(null, material);
        new SceneObject().With(renderer).Place();
        return renderer;
    }

    [Theory]
    [InlineData(0, 0, 0, 0.70710677f, 0, -0.70710677f)]
    [InlineData(0, 45, 0, 0, 0, -1)]
    [InlineData(90, 45, 0, 0, 1, 0)]
    [InlineData(0, 135, 0, -1, 0, 0)]
    public void The_light_direction_is_turned_by_the_camera_bias(
        float x, float y, float z, float expectedX, float expectedY, float expectedZ)
    {
        new SceneObject().With(new ArenaSpecificShaderKeywordController { stylizedLightDirection = new(x, y, z) })
            .Place();
        Step();

        // The published vector is the reverse of the forward axis after 45 degrees are taken off
        // the yaw. Yaw 135 leaves 90, so forward is (1, 0, 0) and the result (-1, 0, 0); with
        // pitch 90 forward points down and the result up.
        var published = RenderSystem.Current.Globals.GetVector("_STYLIZED_LIGHT_DIRECTION");
        Assert.Equal(new Vector4(expectedX, expectedY, expectedZ, 0), published, new VectorTolerance(1e-5f));
    }

    [Fact]
    public void Without_either_config_nothing_is_converted()
    {
        var water = Placed(new RenderMaterial(Shader.Water) { Color = Color.Red });
        // Both configs are kept here because the loop overwrites the fields, one of them with null
        // each time.
        var (config, conversion) = (_replacement.replacementShaderConfig, _replacement.replacementShaderConversionConfig);
        (ReplacementShaderConfig?, ReplacementShaderConversionConfig?)[] halves = [(config, null), (null, conversion)];
        foreach (var (withConfig, withConversion) in halves)
        {
            (_replacement.replacementShaderConfig, _replacement.replacementShaderConversionConfig) =
                (withConfig, withConversion);
            _replacement.ReplaceShaders();
            Assert.Equal(Shader.Water, water.Material.Shader);
            Assert.Equal(Color.Red, water.Material.Color);
        }
    }

    [Fact]
    public void Each_material_is_converted_by_its_first_pair_only()
    {
        var water = new RenderMaterial(Shader.Water) { Color = Color.Red };
        var waterRenderer = Placed(water);
        var figure = Placed(new RenderMaterial(Shader.Figure) { Color = Color.Blue });

        _replacement.ReplaceShaders();

        var converted = waterRenderer.Material;
        Assert.NotSame(water, converted);
        // The source material keeps its shader, so another renderer that shares it would not
        // change through this one's conversion.
        Assert.Equal(Shader.Water, water.Shader);
        Assert.Equal(Shader.Unlit, converted.Shader);
        Assert.Equal(Color.Red, converted.Color);
        Assert.Equal(1, converted.GetFloat(ShaderReplacement.Unlit));
        Assert.Equal(0.7f, converted.GetFloat(ShaderReplacement.Attenuation));

        Assert.Equal(Shader.Figure, figure.Material.Shader);
        Assert.Equal(Color.Blue, figure.Material.Color);
        Assert.False(figure.Material.Has(ShaderReplacement.Attenuation));
    }

    [Fact]
    public void A_blacklisted_ground_takes_white_or_its_first_layer_colour()
    {
        var plain = Placed(new RenderMaterial(Shader.Scenery) { Color = Color.Red });
        var layered = Placed(new RenderMaterial(Shader.Scenery) { Color = Color.Red }
            .With(Albedo1, new Color(0.2f, 0.4f, 0.6f, 0.3f)));

        _replacement.ReplaceShaders();

        Assert.Equal(Color.White, plain.Material.Color);
        // The material's own red is dropped in both cases. The layer colour keeps its RGB, but its
        // alpha of 0.3 becomes 1.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 1), layered.Material.Color);
        Assert.All([plain.Material, layered.Material], material =>
        {
            Assert.Equal(Shader.Unlit, material.Shader);
            // Scenery is in terrainWhiteList, which sets this flag, and not in unlitWhiteList, so
            // Unlit is left unwritten.
            Assert.Equal(1, material.GetFloat(ShaderReplacement.ProjectWorldSpaceUVs));
            Assert.False(material.Has(ShaderReplacement.Unlit));
        });
    }

    [Fact]
    public void A_bright_colour_is_toned_down_on_the_way()
    {
        _replacement.replacementShaderConfig!.replacementShaders = [new(Shader.Lava, Shader.Unlit)];
        var lava = Placed(new RenderMaterial(Shader.Lava) { Color = new Color(2, 1, 0, 0.5f) });

        _replacement.ReplaceShaders();

        var (hue, saturation, value) = lava.Material.Color.ToHsv();
        // (2, 1, 0) has the hue (1 - 0) / 2 / 6 = 1/12, which is kept. Saturation comes down from
        // 1 to 0.58 and value from 2 to 0.92, while alpha goes from 0.5 to 1.
        Assert.Equal(1 / 12f, hue, 4);
        Assert.Equal(0.58f, saturation, 4);
        Assert.Equal(0.92f, value, 4);
        Assert.Equal(1, lava.Material.Color.A);
    }

    [Fact]
    public void The_main_camera_takes_the_arena_background()
    {
        var camera = new Camera();
        new SceneObject("Camera").With(camera).Place();
        new SceneObject().With(new RenderSettingsOverrideController()).Place();
        Step();
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), camera.Background);
    }

    [Fact]
    public void An_animation_event_plays_the_emitter_at_its_index()
    {
        // Neither emitter plays on enable, so one that is playing was started by the handler.
        ParticleEmitter[] emitters =
        [
            new(ParticleShape.Puff) { PlaysOnEnable = false, Burst = 3 },
            new(ParticleShape.Puff) { PlaysOnEnable = false, Burst = 3 },
        ];
        var handler = new ParticleEventsHandler { _particleSystem = emitters };
        new SceneObject().With(handler).Containing(emitters.Select(emitter => new SceneObject().With(emitter))).Place();
        Step();
        Assert.True(ParticleEventsHandler.ValidateParticles(emitters));
        Assert.False(ParticleEventsHandler.ValidateParticles([new(ParticleShape.Puff)]));

        handler.PlayParticleSystem(1);
        Step();
        Assert.Equal([false, true], emitters.Select(emitter => emitter.IsPlaying));
        // An index past the end is not swallowed: with two emitters, 2 throws.
        Assert.Throws<IndexOutOfRangeException>(() => handler.PlayParticleSystem(2));
    }

    private sealed class VectorTolerance(float tolerance) : IEqualityComparer<Vector4>
    {
        public bool Equals(Vector4 a, Vector4 b) => Vector4.Distance(a, b) < tolerance;
        /// <summary>
        /// Closeness is not transitive, so a finer hash could differ for vectors that count as
        /// equal; a constant keeps the comparer's contract.
        /// </summary>
        public int GetHashCode(Vector4 value) => 0;
    }
}
