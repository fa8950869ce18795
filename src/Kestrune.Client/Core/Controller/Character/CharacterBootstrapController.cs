/*
 * Deploys prefabs for the character that SetReference supplies, which must happen before the
 * helpers here are used. Each instance is given the character first and activated afterwards.
 */
namespace Kestrune.Core.Controller;

/// <summary>The bootstrap of a package that is loaded for one character. What it deploys outlives it.</summary>
public abstract class CharacterBootstrapController : BootstrapController, ICharacterRefSetter
{
    public Character character { get; private set; } = null!;

    protected SceneObject characterMainTransform => character.transform;

    public virtual void SetReference(Character model) => character = model;

    protected SceneObject DeployInstanceToCharacter(SceneObject instance)
    {
        CharacterBaseController.SetCharacterReferencesInInstance(instance, character);
        instance.ActiveSelf = true;
        return instance;
    }

    /// <summary>
    /// Activation is left to DeployInstanceToCharacter, so the copy doesn't start without its
    /// character. Without parenting, the parent is null and the check for a live one is turned off.
    /// </summary>
    protected SceneObject DeployPrefabToCharacter(string name, bool parentToCharacter = true) =>
        DeployInstanceToCharacter(LoadAndInstantiatePrefab(
            name, parentToCharacter ? characterMainTransform : null, parentMustExist: parentToCharacter,
            autoActivate: false));
}
