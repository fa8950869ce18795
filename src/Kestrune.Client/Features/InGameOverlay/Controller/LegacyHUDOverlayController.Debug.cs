/*
 * Flips parts of the game on and off at a developer's request. A toggle either inverts a flag on
 * the object concerned or inverts a field here and pushes the new value to the matching objects in
 * the scenes, inactive ones included. Such a push reaches only what exists at that moment.
 */
namespace Kestrune.FeatureInGameOverlay.Controller;

// Switches with which a developer finds out what a frame spends its time on.
public sealed partial class LegacyHUDOverlayController
{
    private bool enableHealthBar = true;
    private bool enableParticleSystems = true;
    private bool enableOutlines = true;

    public void DebugToolsToggle() => _debugToolsToggler.ActiveSelf = !_debugToolsToggler.ActiveSelf;
    public void DebugToggleAI() => _debugSettings.disableBotBrain = !_debugSettings.disableBotBrain;
    public void DebugToggleAnimation() =>
        FeaturesToggled.EnemiesAnimations.isOn = !FeaturesToggled.EnemiesAnimations.isOn;

    public void DebugToggleSpawnVfx()
    {
        // Without an instantiator the call does nothing. Otherwise the instantiator's own flag is
        // the state, so no field is kept for it here.
        if (arena.vfxInstanciator is { } instantiator)
            instantiator.Enabled = !instantiator.Enabled;
    }

    public void DebugToggleHealthbars()
    {
        enableHealthBar = !enableHealthBar;
        foreach (var bar in Everywhere<MultiFormHealthBarView>())
            bar.EnableAll(enableHealthBar);
    }

    public void DebugToggleOutlines()
    {
        enableOutlines = !enableOutlines;
        foreach (var feature in Everywhere<CombinedRenderObjectsFeature>())
            feature.ShowOutlines(enableOutlines);
    }

    public void DebugToggleParticleSystems()
    {
        enableParticleSystems = !enableParticleSystems;
        foreach (var emitter in Everywhere<ParticleEmitter>())
        {
            // Stopping emission alone would leave the particles already emitted on screen until
            // they expire.
            if (!enableParticleSystems)
                emitter.Clear();
            emitter.EmissionEnabled = enableParticleSystems;
        }
    }

    private static IEnumerable<T> Everywhere<T>() where T : class =>
        World.Current.Scenes.FindAll<T>(includeInactive: true);
}
