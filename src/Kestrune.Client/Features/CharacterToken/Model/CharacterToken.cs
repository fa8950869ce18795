namespace Kestrune.FeatureCharacterToken.Model;

/// <summary>A mark above a character. A feature loads the package and adds a template before it shows it.</summary>
public sealed class CharacterToken(Game game, Arena arena, Character character)
    : CharacterComponent(game, arena, character)
{
    public const string PACKAGE_NAME = nameof(ResourceNames.CharacterTokenBootstrap);

    public Event onShowToken = new("CharacterToken.onShowToken");
    public Event onHideToken = new("CharacterToken.onHideToken");
    public Event<ResourceNames> onAddPrefab = new("CharacterToken.onAddPrefab");

    public bool IsShowing { get; private set; }

    public void AddPrefab(ResourceNames prefabName) => onAddPrefab.Invoke(prefabName);

    public void ShowToken()
    {
        IsShowing = true;
        onShowToken.Invoke();
    }

    public void HideToken()
    {
        IsShowing = false;
        onHideToken.Invoke();
    }
}
