/*
 * Builds the debug menu, injects its data and checks which hero the picker starts on. The view is
 * built before the injection, and the callbacks are empty because only the starting choice is
 * read.
 */
using Kestrune.Content.Menus;
using Kestrune.FeatureMainUI.View;

namespace Kestrune.Client.Tests;

public sealed class DebugMenuViewTests : ShellTest
{
    /// <summary>
    /// Among A, B and C, B sits at index 1; a code name not in the list and an empty one both fall
    /// back to 0.
    /// </summary>
    [Theory]
    [InlineData("B", 1)]
    [InlineData("TUTORIAL_ONLY", 0)]
    [InlineData("", 0)]
    public void The_custom_game_starts_on_the_equipped_hero_or_else_on_the_first_listed(string equipped, int chosen)
    {
        ReadStaticData();
        var view = new DebugMenuView();
        DebugMenuScreen.Build(view).Place();

        ((IDataView<DebugMenuView.Data>)view).InjectData(new DebugMenuView.Data
        {
            realtimeNetwork = Add(new RealtimeNetwork(Game)),
            arenaDefinitions = Add(new ArenaDefinitions(Game)),
            heroes = [Hero("A"), Hero("B"), Hero("C")],
            equippedHero = equipped,
            onJoinGame = _ => { },
            onSelectServer = _ => { },
            onLaunchAsHeadless = _ => { },
            onGameModeSelected = () => { },
            onArenaSelected = _ => { },
        });

        Assert.Equal(chosen, view.chosenCharacter.Index);
    }

    private static CharacterDefinition Hero(string codeName) =>
        new() { basic = new BasicDefinitionData { codeName = codeName, displayName = codeName } };
}
