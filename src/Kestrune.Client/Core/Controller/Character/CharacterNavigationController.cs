namespace Kestrune.Core.Controller;

/// <summary>Lets a trigger find the navigation of the character that touches it. Only a bot has one.</summary>
public sealed class CharacterNavigationController : CharacterBaseController, IModelRef<Navigation?>
{
    public CharacterNavigationController() =>
        lifecycle.AddDependency<Navigation>(navigation => reference = navigation);

    public Navigation? reference { get; private set; }
}
