/*
 * Fills a world's content library by calling each feature's registration method in turn. Register
 * reads the library from the world once and passes it on, except to GameLayers and BotContent,
 * which receive the world itself. A class called here may register more on its own:
 * GameModeContent calls CircleOfDeath.Register, which is why that class is absent from this list.
 * The calls are written out by hand, with no scan for features, so a new feature needs a call here
 * or in a class that is reached from here.
 */
using Kestrune.Content.Abilities;
using Kestrune.Content.Arenas;
using Kestrune.Content.Attacks;
using Kestrune.Content.Bots;
using Kestrune.Content.Collection;
using Kestrune.Content.Data;
using Kestrune.Content.Features;
using Kestrune.Content.GameModes;
using Kestrune.Content.Heroes;
using Kestrune.Content.Hud;
using Kestrune.Content.Matches;
using Kestrune.Content.Menus;
using Kestrune.Content.Popups;
using Kestrune.Content.PostMatch;
using Kestrune.Content.Rewards;
using Kestrune.Content.Startup;
using Kestrune.Content.Tools;
using Kestrune.Content.Tutorials;

namespace Kestrune.Content;

/// <summary>
/// Everything that the game loads by name. Each feature's folder has one class that registers its own.
/// </summary>
public static class GameContent
{
    /// <summary>The scene to load first.</summary>
    public const string FirstScene = "Entry";

    public static void Register(World world)
    {
        var library = world.Library;
        // Comes first, so that whatever it installs in the world is there before the first feature
        // registers.
        GameLayers.Install(world);

        // The shell.
        BuildContent.Register(library);
        DataContent.Register(library);
        StartupContent.Register(library);

        // Sound and interface.
        SoundLibrary.Register(library);
        SharedColors.Register(library);
        PopupContent.Register(library);

        // Menus.
        LoginContent.Register(library);
        MenuContent.Register(library);
        CollectionContent.Register(library);
        RewardContent.Register(library);

        // Heroes and abilities.
        CharacterContent.Register(library);
        HeroModels.Register(library);
        BotContent.Register(world);
        BotReplayScene.Register(library);
        AbilityContent.Register(library);
        AttackContent.Register(library);
        LevelUpContent.Register(library);
        // Adds the kill counter's template only, since Gold registers no name.
        Tallies.Register(library);
        MenuPuppets.Register(library);

        // Arenas and their objects.
        ArenaContent.Register(library);
        ConsumableContent.Register(library);
        MapContent.Register(library);
        MatchContent.Register(library);
        HudContent.Register(library);

        // Game modes and tutorials.
        GameModeContent.Register(library);
        TutorialContent.Register(library);
        PostMatchContent.Register(library);

        // Developer tools.
        ProfilingScene.Register(library);
        RenderingOverlayContent.Register(library);
    }
}
