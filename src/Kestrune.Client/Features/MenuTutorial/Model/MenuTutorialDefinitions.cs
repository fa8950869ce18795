/*
 * Serves the menu tutorials held by a MenuTutorialLibrary as a definition set, from which
 * MenuTutorial gets them by code name.
 */
namespace Kestrune.FeatureMenuTutorial.Model;

public sealed class MenuTutorialLibrary
{
    public List<MenuTutorialDefinition> definitions = [];
}

public sealed class MenuTutorialDefinitions(Game game, MenuTutorialLibrary library)
    : DefinitionSet<MenuTutorialDefinition>(game)
{
    protected override List<MenuTutorialDefinition> _definitions => library.definitions;
}
