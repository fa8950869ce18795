/*
 * Checks when the desaturation filter adds a screen pass and which controller stays in charge. The
 * constructor places a disabled feature and its controller on one object and steps once, so each
 * test starts with both running and no pass drawn. Tests then switch the feature through the
 * controller, step, and read the enabled passes.
 */
namespace Kestrune.Client.Tests;

public sealed class ScreenFilterTests : WorldTest
{
    private readonly RenderMaterial _material = new(Shader.Desaturate);
    private readonly DesaturateRenderFeature _feature;
    private readonly DesaturateRenderFeatureController _controller;

    public ScreenFilterTests()
    {
        _feature = new DesaturateRenderFeature { settings = { material = _material }, Enabled = false };
        _controller =
            new DesaturateRenderFeatureController { allFeatures = [_feature], desaturationMaterial = _material };
        new SceneObject("Filters").With(_feature, _controller).Place();
        Step();
    }

    private IEnumerable<RenderMaterial> Drawn =>
        RenderSystem.Current.ScreenPasses.Where(pass => pass.Enabled).Select(pass => pass.Material);

    [Fact]
    public void Only_a_switched_on_filter_with_a_material_costs_a_pass()
    {
        Assert.Empty(Drawn);
        _controller.EnableRenderFeature(true);
        // An amount of zero does not remove the pass; only the switch and the material decide
        // that.
        _controller.SetDesaturation(0);
        Step();
        Assert.Same(_material, Assert.Single(Drawn));

        _feature.settings.material = null;
        Step();
        Assert.Empty(Drawn);
        Assert.Contains("Material is null in DesaturateRenderFeature", TakeWarnings());

        _controller.EnableRenderFeature(false);
        Step();
        Assert.Empty(Drawn);
    }

    [Fact]
    public void A_second_controller_gives_way_to_the_first()
    {
        var later = new SceneObject("Later filters").With(new DesaturateRenderFeatureController()).Place();
        Step(2);
        Assert.Same(_controller, DesaturateRenderFeatureController.Instance);
        // The later controller's whole scene object is gone, not just the component.
        Assert.False(later.IsAlive);
    }
}
