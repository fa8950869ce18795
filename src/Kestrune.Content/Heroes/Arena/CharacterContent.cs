/*
 * Fills the content library with builders for what a hero needs in a match: the mechanics object,
 * the local player's bootstrap, a debug cylinder, one puppet for each entry of HeroStyles.All, and
 * the effects of CharacterEffects. Register stores functions under names; the objects themselves
 * are made when a template's function runs.
 */
using Kestrune.Content.Hud;

namespace Kestrune.Content.Heroes;

/// <summary>What every character is made of: the object that simulates it, and a puppet that shows it.</summary>
public static class CharacterContent
{
    public static void Register(ContentLibrary library)
    {
        library.AddTemplate(nameof(ResourceNames.MainCharacterMechanics), Mechanics);
        library.AddTemplate(nameof(ResourceNames.CharacterLocalHumanBootstrap), () =>
            new SceneObject("Player bootstrap").With(new CharacterLocalHumanBootstrapController()));
        library.AddTemplate(PuppetController.DEBUG_CYLINDER_NAME, () => new MeshBuilder()
            .Cylinder(Theme.Danger.WithAlpha(0.35f), radius: 0.5f, height: 2, sides: 16)
            .ToObject(PuppetController.DEBUG_CYLINDER_NAME, new RenderMaterial(Shader.Unlit, Blend.Alpha)));
        // The model and style are captured from the table, so repeated builds of one puppet share
        // the same HeroModel instance.
        foreach (var (puppet, model, style) in HeroStyles.All)
            library.AddTemplate(puppet.ToString(), () => Puppets.Build(model, style));

        CharacterEffects.Register(library);
    }

    /// <summary>
    /// It comes out inactive, and shows and simulates nothing until something activates it.
    /// </summary>
    private static SceneObject Mechanics() => new SceneObject(nameof(ResourceNames.MainCharacterMechanics))
        .With(new NetworkView(), new RigidBody { Locks = BodyLocks.Tilt }, new CapsuleCollider())
        .With(
            new MainCharacterController(),
            new CharacterNetworkController(),
            new CharacterTriggerCollisionController(),
            new CharacterSpawnController(),
            new CharacterNavigationController(),
            new CharacterSetupUIController { characterUITemplate = HealthBars.Overlay },
            new TargetingController { rangeLineRenderer = new Line { Enabled = false } })
        .OnLayer(LayerNames.Characters)
        .Inactive();
}
