/*
 * Checks how the quality level follows the measured frame rate and the player's own choice, and
 * how water materials follow the level. The settings object is shared by the tests and the
 * controller, so a test can change thresholds or sampling after the controller is placed. Detect
 * starts a measurement, steps the frames it needs and returns the resulting level. The level
 * itself lives in the static RenderSystem.Current.
 */
using Kestrune.FeatureRenderingQuality;

namespace Kestrune.Client.Tests;

public sealed class RenderingQualityTests : ShellTest
{
    private readonly QualitySettingsContainer _settings =
        new() { warmUpSeconds = 0, sampleSeconds = 1, minimumFrames = 30 };
    private readonly RenderingQualityService _quality;

    public RenderingQualityTests()
    {
        // One threshold for each level, with the index as the level. They are filled in before the
        // service and the controller are made.
        SetThresholds(0, 20, 40, 100);
        _quality = Add(new RenderingQualityService(Game));
        Place(new RenderingQualityController { qualitySettingsContainer = _settings });
    }

    private static int Level => RenderSystem.Current.QualityLevel;

    [Fact]
    public void Detection_lowers_the_level_and_never_raises_it_again()
    {
        Assert.Equal(3, Level);
        Assert.Equal(2, Detect());
        // The same frame rate would now qualify for level 3, yet the level stays at 2.
        SetThresholds(0, 1, 2, 3);
        Assert.Equal(2, Detect());
        _settings.minimumFrames = 1000;
        // Too few frames for a sample of 1000 drop the level to 0 and cap the rate at 30. Detect
        // stands first in the tuple because the cap must be read after it has run.
        Assert.Equal((0, 30), (Detect(), World.Screen.TargetFrameRate));
    }

    [Fact]
    public void The_players_choice_holds_until_it_is_given_up()
    {
        // Gives the service a detected level of 2 to return to. Auto then brings it back at once,
        // without another detection.
        Detect();
        _quality.SetUserOverride(QualityOverride.Ultra);
        Assert.Equal(3, Detect());
        _quality.SetUserOverride(QualityOverride.Auto);
        Assert.Equal(2, Level);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void An_uncapped_frame_rate_is_measured_too(int targetFrameRate)
    {
        World.Screen.TargetFrameRate = targetFrameRate;
        Assert.Equal(2, Detect());
    }

    /// <summary>
    /// Sorted, the times are 1, 2, 3, 7, 100. Trimming 0.2 drops one at each end, and 2, 3 and 7
    /// average 4. Trimming 0.5 leaves the middle one, 3. With no trimming the mean is 113 / 5 =
    /// 22.6.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 4)]
    [InlineData(0.5f, 3)]
    [InlineData(0, 22.6f)]
    public void Stray_frames_are_left_out_of_the_mean(float trimming, float mean)
    {
        _settings.trimmingPercent = trimming;
        Assert.Equal(mean, _settings.CalculateTrimmedMeanFrameTime([100, 2, 7, 1, 3]), tolerance: 0.001f);
    }

    [Fact]
    public void The_lowest_levels_plain_water_lasts_only_as_long_as_that_level()
    {
        var arena = AddArena();
        Place(new ArenaController());
        var water = new MeshRenderer(null, new RenderMaterial(Shader.Water) { Color = Color.Red });
        new SceneObject().With(water).Place();
        Place(new ShaderReplacement
        {
            replacementShaderConfig = new() { replacementShaders = [new(Shader.Water, Shader.Unlit)] },
            replacementShaderConversionConfig = new(),
        });
        Step();

        // The swap happens on this event, so the water has to be placed before it is raised.
        arena.events.onPerformVisualCleanupAfterLevelLoad.Invoke();
        Assert.Equal((Shader.Unlit, true), (water.Material.Shader, water.Material.IsScenery));
        _quality.SetUserOverride(QualityOverride.High);
        // Going up must restore the colour along with the shader, and leave no attenuation value
        // behind on the material.
        Assert.Equal((Shader.Water, Color.Red), (water.Material.Shader, water.Material.Color));
        Assert.False(water.Material.Has(ShaderReplacement.Attenuation));
        _quality.SetUserOverride(QualityOverride.Low);
        Assert.Equal((Shader.Unlit, true), (water.Material.Shader, water.Material.IsScenery));
    }

    private void SetThresholds(params float[] fps) =>
        _settings.qualityLevels = Array.ConvertAll(fps, threshold => new QualityLevelContainer("", "", threshold));

    private int Detect()
    {
        // Detection runs across frames. 90 of them are more than the usual minimum of 30 but far
        // fewer than the 1000 that one test demands.
        _quality.DetectQualityForMatch();
        Step(90);
        return Level;
    }
}
