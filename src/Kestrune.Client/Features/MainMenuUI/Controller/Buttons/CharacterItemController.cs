/*
 * Shows a hero's name and icon in a list, and switches its toggle on when enabled if that hero is
 * equipped. SetCharacter has to come before the enable, since it does not touch the toggle itself.
 */
namespace Kestrune.FeatureMainUI.Controller;

/// <summary>One hero of a list. The equipped hero's item chooses itself.</summary>
public sealed class CharacterItemController : LauncherBaseController
{
    public Label _heroName = null!;
    public UiImage _icon = null!;

    private HeroSelection _heroSelection = null!;
    private CharacterDefinition? _character;

    public CharacterItemController()
    {
        lifecycle.AddDependency<HeroSelection>(found => _heroSelection = found);
        lifecycle.onEnable += () =>
        {
            // Compared by code name, so it does not matter which definition object was given.
            if (_character?.basic.codeName == _heroSelection.equippedCharacterCodename)
                SceneObject.Get<Toggle>()?.IsOn = true;
        };
    }

    public void SetCharacter(CharacterDefinition character)
    {
        _character = character;
        _heroName.Text = character.basic.displayName;
        _icon.Sprite = World.Current.Library.Get<Sprite>($"{character.basic.codeName}Icon");
    }
}
