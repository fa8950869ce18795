/*
 * Checks how render settings become draw lists, and how a feature's passes answer the outline
 * switch. The first two tests feed a single setting straight to a pass and read back its entries,
 * without a scene or a frame. The last places a whole feature in the world, steps once and reads
 * the passes that the render system then holds.
 */
using static Kestrune.FeatureVisualEffects.Controller.CombinedRenderObjectsFeature;

namespace Kestrune.Client.Tests;

public sealed class CombinedRenderObjectsTests : WorldTest
{
    private static readonly RenderMaterial Tint = new(Shader.Silhouette);
    private static readonly RenderMaterial Own = new(Shader.Outline);

    /// <summary>
    /// In the first row layers 0b111 with 0b010 mapped split into 0b101, drawn with Tint, and
    /// 0b010, drawn with Own. In the third no requested layer is mapped, so one tinted list remains
    /// and no empty one is added.
    /// </summary>
    [Theory]
    [InlineData(0b111, 0b010, new[] { 0b101, 0b010 })]
    [InlineData(0b010, 0b010, new[] { 0b010 })]
    [InlineData(0b001, 0b110, new[] { 0b001 })]
    [InlineData(0b101, 0, new[] { 0b101 })]
    public void Mapped_layers_are_drawn_with_their_own_material_and_never_tinted(
        int layers, int mapped, int[] drawn)
    {
        var pass = new CombinedRenderObjectsPass(PassStage.AfterOpaque);
        pass.AddSettings(new CharacterRenderSettings
        {
            filterSettings = new() { layerMask = (LayerMask)layers },
            overrideMaterial = Tint,
            layerMaterials = [new((LayerMask)mapped, Own), new((LayerMask)0b1000, null)],
        });

        var lists = Assert.Single(pass.entries);
        Assert.Equal(drawn, lists.Select(list => list.Layers.Bits));
        // A mask sharing any bit with the mapped layers is expected to use Own: 0b101 & 0b010 is
        // zero, which gives Tint.
        Assert.Equal(drawn.Select(mask => (mask & mapped) != 0 ? Own : Tint), lists.Select(list => list.Material));
    }

    // Without the override, a setting's depth test and write are not its own to choose.
    [Theory]
    [InlineData(false, DepthTest.Behind, false, RenderQueueType.Opaque, DepthTest.InFront, true)]
    [InlineData(false, DepthTest.Always, true, RenderQueueType.Transparent, DepthTest.InFront, false)]
    [InlineData(true, DepthTest.Behind, false, RenderQueueType.Opaque, DepthTest.Behind, false)]
    [InlineData(true, DepthTest.Always, true, RenderQueueType.Transparent, DepthTest.Always, true)]
    public void The_depth_state_is_the_settings_only_when_overridden(
        bool overridden, DepthTest test, bool write, RenderQueueType queue, DepthTest drawnWith, bool writes)
    {
        var pass = new CombinedRenderObjectsPass(PassStage.AfterOpaque);
        pass.AddSettings(new CharacterRenderSettings
        {
            filterSettings = new() { renderQueueType = queue, layerMask = (LayerMask)1 },
            overrideDepthState = overridden,
            depthCompareFunction = test,
            enableWrite = write,
        });

        var list = Assert.Single(Assert.Single(pass.entries));
        // Without the override the test is InFront and only the opaque queue writes depth,
        // whatever the setting asks for.
        Assert.Equal((drawnWith, writes), (list.DepthTest, list.WritesDepth));
    }

    [Fact]
    public void Only_the_outlines_go_when_outlines_are_switched_off()
    {
        // The tags differ in prefix and spacing, and only Glow lacks the word Outlines, so it
        // alone should stay enabled.
        var settings = new[] { "XrayOutlines", "Outlines", "Enviro Outlines", "Glow" }.Select(tag =>
            new CharacterRenderSettings { passTag = tag, filterSettings = new() { layerMask = (LayerMask)1 } });
        var feature = new CombinedRenderObjectsFeature
        {
            settingsList =
                [.. settings, new() { enabled = false, filterSettings = new() { layerMask = (LayerMask)1 } }],
        };
        new SceneObject("Passes").With(feature).Place();
        Step();

        feature.ShowOutlines(false);
        // Five settings give four passes, because the disabled one contributes none; the order
        // follows the settings list.
        Assert.Equal([false, false, false, true], RenderSystem.Current.RedrawPasses.Select(pass => pass.Enabled));
    }
}
