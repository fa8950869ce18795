using Newtonsoft.Json;

namespace Kestrune.Core.Model;

public enum TeamMode
{
    None,
    FreeForAll,
    PvETeams,
    BalancedTeams,
}

/// <summary>One arena: its scenes, its mode, and the names of the set-ups that it plays with.</summary>
public sealed class ArenaDefinition : Definition
{
    [JsonRequired] public string sceneFileName = "";
    public string? gameplaySceneName;
    [JsonRequired] public string gameMode = "";
    public string[] downloadAssets = [];
    public string[] preloadAssets = [];

    /// <summary>Without one, the template named after the mode is used.</summary>
    public ResourceNames gameModeBootstrapper;

    [JsonRequired] public string fallDamageSettingsName = "";
    [JsonRequired] public string ladderSettingsName = "";
    [JsonRequired] public string megamapSettingsName = "";
    [JsonRequired] public string[] circleOfDeaths = [];
    [JsonRequired] public string[] consumables = [];
    [JsonRequired] public string[] vendors = [];
    [JsonRequired] public string chestsData = "";
    [JsonRequired] public string startingGoldSetup = "";
    [JsonRequired] public string armorSetup = "";

    /// <summary>Bots included.</summary>
    [JsonRequired] public int totalPlayers;

    [JsonRequired] public string[] teamsDefinitions = [];
    public string[] botCharacterCodenamesOverride = [];
    public List<BotPossibleAbility> possibleAbilitiesOverride = [];
    [JsonRequired] public int mob01Count;
    [JsonRequired] public int mob02Count;
    [JsonRequired] public bool restrictNearEnemyRespawn;
    [JsonRequired] public string gameModeDefinition = "";
    public float circleOfDeathPortalReceiverDeactivateRadius;
    public bool abilitiesUpgradeEnabled;

    /// <summary>Whether a random choice of arena may pick it.</summary>
    public bool inPool;

    public TeamMode teamMode;
    [JsonRequired] public string cameraSettings = "";

    /// <summary>The sets of spawn markers to load; without a list, all of them.</summary>
    public string[]? customSpawnPointKeys;

    public List<SpawnPointBehaviourTypeBind>? customSpawnPointBehaviours;

    [JsonIgnore] public int playersPerTeam => teamsDefinitions.Length == 0 ? 0 : totalPlayers / teamsDefinitions.Length;
    [JsonIgnore] public bool IsTutorial => gameMode == GameModeType.TUTORIAL;

    /// <summary>The code names of the heroes that bots may play here.</summary>
    public List<string> BotHeroes(CharacterDefinitions characters) => botCharacterCodenamesOverride.Length > 0
        ? [.. botCharacterCodenamesOverride]
        : characters.definitionsExposedToUser.ConvertAll(hero => hero.basic.codeName);
}
