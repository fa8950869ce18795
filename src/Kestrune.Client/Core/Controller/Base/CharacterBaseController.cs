/*
 * Ties a controller to one character, whose container it joins. Normally SetReference comes before
 * waking and only stores the character. If waking comes first, services, registration and enabling
 * are skipped, and SetReference later makes up for them.
 */
namespace Kestrune.Core.Controller;

/// <summary>
/// A controller on one character's objects. It is given its character before its object is activated.
/// </summary>
public abstract class CharacterBaseController : ArenaBaseController, ICharacterRefSetter
{
    private bool _characterWasNotAvailableOnAwake;

    protected CharacterBaseController() => lifecycle.onAwake += HandleCharacterAwake;

    public Character character { get; private set; } = null!;
    public CharacterServices characterServices { get; private set; } = null!;

    public static void SetCharacterReferencesInInstance(SceneObject instance, Character character)
    {
        // Inactive objects are included because SpawnAbilityEffect calls this before it activates
        // the instance.
        foreach (var setter in instance.GetAllInChildren<ICharacterRefSetter>(includeInactive: true))
            setter.SetReference(character);
    }

    public virtual void SetReference(Character model)
    {
        character = model;
        if (!_characterWasNotAvailableOnAwake)
            return;

        // Catches up on what waking had to leave out.
        HandleCharacterAwake();
        // Registering also asks for the controller to be enabled, so the skipped
        // PreLifecycleEnable needs no call of its own.
        RegisterWithComponentGroup();
    }

    protected void DependsOnCharacterComponent<T>() => lifecycle.DependsOn(typeof(T));

    protected override ComponentContainer GetContainer() => character.components;

    protected override void PreLifecycleEnable()
    {
        if (character is not null)
            base.PreLifecycleEnable();
    }

    protected override void RegisterWithComponentGroup()
    {
        // GetContainer reads through the character, so registering without one would throw.
        if (character is not null)
            base.RegisterWithComponentGroup();
    }

    private void HandleCharacterAwake()
    {
        _characterWasNotAvailableOnAwake = character is null;
        if (character is not null)
            characterServices = CharacterServices.GetInstance(game, arena, character);
    }
}
