/*
 * Brings up blindness, desaturation and the quality notice one after another, takes a screenshot
 * of each and waits for it to go, so that it does not show in the next picture. Show triggers them
 * by a status on the hero, by the arena's ghost mode events, and by a preference together with a
 * quality override. The silhouette by the wall comes first and is only photographed.
 */
using Kestrune.Content.Matches;
using Kestrune.Core.Model;
using Kestrune.FeatureRenderingQuality;
using Kestrune.FeatureVisualEffects.Controller;

namespace Kestrune.Playtest;

/// <summary>What is drawn over the sandbox's plain picture.</summary>
internal sealed class PassSteps(Player player)
{
    public async Task Show()
    {
        var hero = player.Hero;
        await player.RunTo(Vector3.Zero);
        // The tolerance of 0.3 is smaller than the offset of 1.2, so the hero stops on the chosen
        // side of the wall's point.
        await player.RunTo(SandboxArena.Wall + new Vector3(0, 0, 1.2f), within: 0.3f);
        await player.Screenshot("silhouette");

        var blindness = player.World.Scenes.Find<BlindnessRenderFeature>()!;
        hero.AddStatus(CharacterStatusFlags.Blind);
        await player.Wait(0.4f);
        Assert.True(blindness.Enabled);
        await player.Screenshot("blindness");
        hero.RemoveStatus(CharacterStatusFlags.Blind);
        await player.Until(() => !blindness.Enabled, "sight returns", seconds: 1);

        // As the ghost's respawn would; it takes a death to reach.
        var desaturate = player.World.Scenes.Find<DesaturateRenderFeature>()!;
        player.Arena.events.onGhostModeActivated.Invoke(hero);
        await player.Wait(0.5f);
        Assert.True(desaturate.Enabled);
        await player.Screenshot("desaturate");
        player.Arena.events.onGhostModeDeactivated.Invoke(hero);
        await player.Until(() => !desaturate.Enabled, "colour returns", seconds: 2);

        player.World.Preferences.Set(RenderingQualityDebuggerView.SHOW_RENDERING_QUALITY_DEBUGGER_VIEW, 1);
        player.Game.components.Get<RenderingQualityService>().SetUserOverride(QualityOverride.High);
        await player.See("Graphics Quality: High");
        await player.Screenshot("quality-notice");
        player.World.Preferences.Set(RenderingQualityDebuggerView.SHOW_RENDERING_QUALITY_DEBUGGER_VIEW, 0);
        // The override is still High here, so it is the preference alone that must take the notice
        // away.
        await player.Until(() => !player.Sees("Graphics Quality: High"), "the notice goes", seconds: 4);
    }
}
