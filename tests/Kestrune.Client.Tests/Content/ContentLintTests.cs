/*
 * Builds the registered content and walks the static data, collecting mismatches in one list that
 * a test asserts empty at its end, so that a single run shows the faults together. The constructor
 * registers the content with the world before a test body runs. The scene test builds scenes and
 * templates and inspects the fields of their behaviours. The data test walks the parsed records by
 * reflection, then looks up names held as plain strings in the library, the catalog or the data's
 * own dictionaries. The puppet test compares a hero's attack type with the parts of its puppet.
 */
using System.Collections;
using System.Reflection;
using Kestrune.Content;
using Kestrune.FeatureAimIndicator.Controller;
using Kestrune.FeatureRewards.Model;

namespace Kestrune.Client.Tests;

/// <summary>Builds all the content and follows every name in the static data, before a player meets either.</summary>
public sealed class ContentLintTests : WorldTest
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly List<string> _faults = [];

    public ContentLintTests() => GameContent.Register(World);

    private ContentLibrary Library => World.Library;

    [Fact]
    public void Every_scene_and_resource_builds_with_its_references_filled_in()
    {
        // ToList starts the loads before the step; a lazy query would begin them in the loop
        // below, after it. Held scenes need not open, as their roots are read from the load
        // itself.
        var scenes = Library.SceneNames.Select(name => World.Scenes.BeginLoad(name, held: true)).ToList();
        Step();
        // OfType drops resources of other types, such as the static data's text. The query stays
        // lazy, so a template is drafted when the loop reaches it.
        var templates = Library.ResourceNames.ToList().SelectMany(Library.AllNamed).OfType<Template>();

        foreach (var root in scenes.SelectMany(load => load.Scene.Roots).Concat(templates.Select(each => each.Draft())))
            root.GetAllInChildren<Behaviour>(includeInactive: true).ForEach(CheckAuthoredFields);
        foreach (var label in MetaStateBootstrapLauncher.MainMenuAssets)
            Expect(Library.Catalog.WithLabel(label).Count > 0, $"Nothing has the label {label}");
        // Names are grouped by the value they parse to, so two names that share a number land in
        // one group of two and are both reported.
        foreach (var clash in Enum.GetNames<ResourceNames>().GroupBy(Enum.Parse<ResourceNames>))
            Expect(clash.Count() == 1, $"{string.Join(" and ", clash)} have one number");

        Assert.True(_faults.Count == 0, string.Join('\n', _faults));
    }

    [Fact]
    public void Every_name_in_the_static_data_leads_somewhere()
    {
        var data = StaticData();

        CheckRecords(data, "data", []);
        data.arenaDefinitions.ForEach(arena => CheckArena(arena, data));
        CheckRewardArt(data);
        // A mode's lists may be null and then count as empty.
        foreach (var (name, mode) in data.gameModeDefinitionsByName)
            CheckAddresses(name, [.. mode.gameMode.downloadAssets ?? [], .. mode.gameMode.preloadAssets ?? []]);

        Assert.True(_faults.Count == 0, string.Join('\n', _faults));
    }

    // The forge's cone, heat and roar hang on the puppet rather than on the attack.
    [Fact]
    public void The_puppets_of_heroes_who_attack_with_the_forge_and_only_theirs_carry_its_marks()
    {
        foreach (var hero in StaticData().characterDefinitions)
        {
            // The puppet template must exist: without it the test stops with an exception instead
            // of adding a fault.
            var puppet = Library.Find<Template>($"{hero.setup.puppetArena}")!.Draft();
            var hasForge = puppet.GetInChildren<ForgeZoneIndicatorController>(includeInactive: true) is not null;
            // Comparing the two booleans catches both directions: a Forge hero without the marks,
            // and another hero with them.
            Expect(
                hasForge == (hero.attack.attackType == PrimaryAttackType.Forge),
                $"{hero.basic.codeName} attacks with {hero.attack.attackType}, and its puppet has forge marks: {hasForge}");
        }

        Assert.True(_faults.Count == 0, string.Join('\n', _faults));
    }

    private StaticDataModel StaticData()
    {
        // The serializer is set before the handler is built, because staticData is read as soon as
        // the constructor returns.
        var game = new Game();
        game.serialization = new SerializationController(game);
        return new StaticDataHandler(game, Library.Get<string>("StaticData_0001")).staticData;
    }

    /// <summary>
    /// Records the fault and carries on. The message is built by the caller even when the check
    /// holds, so building it must not throw on good data.
    /// </summary>
    private void Expect(bool holds, string fault)
    {
        if (!holds)
            _faults.Add(fault);
    }

    /// <summary>A field that content fills in may stay empty only if its type says so.</summary>
    private void CheckAuthoredFields(Behaviour behaviour)
    {
        var nullability = new NullabilityInfoContext();
        foreach (var field in behaviour.GetType().GetFields(Instance))
        {
            var type = field.FieldType;
            var isReference = type.IsAssignableTo(typeof(EngineObject)) || type == typeof(Template);
            // Private and protected fields are skipped, which leaves public and internal ones for
            // content to fill in.
            if (field.IsPrivate || field.IsFamily || !isReference || field.GetValue(behaviour) is not null)
                continue;
            // An empty field declared as Label? passes, while an empty one declared as Label is a
            // fault. A type compiled without nullable annotations reads as Unknown and passes too.
            Expect(nullability.Create(field).ReadState != NullabilityState.NotNull, $"{behaviour}: no {field.Name}");
        }
    }

    /// <summary>
    /// Walks a value depth first. The path grows on the way down, as in
    /// data.arenaDefinitions[3].basic, so that a fault names its place.
    /// </summary>
    private void CheckRecords(object? value, string path, HashSet<object> seen)
    {
        // Comes before the return below, which ends the walk at enums.
        if (value is ResourceNames resource and not ResourceNames.none)
            Expect(Library.ResourceNames.Contains($"{resource}"), $"{path}: no resource {resource}");
        // The seen set visits an object once, which also ends cycles. Structs bypass it: they
        // compare by value, so a second equal struct would go unchecked under its own path.
        // Dictionaries are not entered.
        if (value is null or string or Enum or IDictionary || (value is not ValueType && !seen.Add(value)))
            return;

        if (value is IEnumerable items)
        {
            foreach (var (index, item) in items.Cast<object>().Index())
                CheckRecords(item, $"{path}[{index}]", seen);
        }
        else if (value.GetType().Assembly == typeof(Game).Assembly)
        {
            // Reflection is limited to types from the game's own assembly, so an int or a
            // framework object ends the walk here.
            foreach (var field in value.GetType().GetFields(Instance))
                CheckRecords(field.GetValue(value), $"{path}.{field.Name}", seen);
        }

        // The code name must pass HasChars, whereas an empty display name is accepted as long as
        // it is not null.
        if (value is Definition { basic: var basic })
            Expect(basic.codeName.HasChars() && basic.displayName is not null, $"{path}: no code name or display name");
    }

    private void CheckArena(ArenaDefinition arena, StaticDataModel data)
    {
        // A null or empty scene name passes; one that is given must exist.
        foreach (var scene in (string?[])[arena.sceneFileName, arena.gameplaySceneName])
            Expect(string.IsNullOrEmpty(scene) || Library.HasScene(scene), $"{arena}: no scene {scene}");
        // The name comes from ArenaController's own rule, so the test looks for what that rule
        // yields.
        var bootstrap = ArenaController.BootstrapNameFor(arena);
        Expect(Library.Find<Template>(bootstrap) is not null, $"{arena}: no template {bootstrap}");
        Expect(data.gameModeDefinitionsByName.ContainsKey(arena.gameModeDefinition), $"{arena}: no such mode");
        CheckAddresses($"{arena}", [.. arena.downloadAssets, .. arena.preloadAssets]);

        ExpectIn(data.cameraSettingsDefinitionsByName, arena.cameraSettings);
        ExpectIn(data.fallDamageDefinitionsByName, arena.fallDamageSettingsName);
        ExpectIn(data.armorDefinitionsByName, arena.armorSetup);
        ExpectIn(data.startingGoldDefinitionsByName, arena.startingGoldSetup);
        ExpectIn(data.circlesOfDeathByName, arena.circleOfDeaths);
        ExpectIn(data.consumablesDataByName, arena.consumables);
        // The map settings may be left out, unlike the names above, which must be found.
        if (arena.megamapSettingsName.HasChars())
            ExpectIn(data.mapSettingsByName, arena.megamapSettingsName);

        // The params array lets one helper take a single name or a whole array of them; T supplies
        // the type name in the message.
        void ExpectIn<T>(Dictionary<string, T> lookup, params string[] names)
        {
            foreach (var name in names)
                Expect(lookup.ContainsKey(name), $"{arena}: no {typeof(T).Name} named {name}");
        }
    }

    private void CheckRewardArt(StaticDataModel data)
    {
        foreach (var assets in data.assetsForBundles)
            Expect(Library.Find<RewardArt>(assets.artPath) is not null, $"{assets.key}: no art {assets.artPath}");

        // Bundles of a single item are left out, so their DisplayAssets go unchecked. The fallback
        // key is appended and needs an entry even when no bundle names it.
        var mixed = data.bundles.Bundles.Where(bundle => bundle.ItemData.Length > 1);
        foreach (var key in mixed.Select(bundle => bundle.DisplayAssets).Append(Bundles.FallbackKey))
            Expect(data.assetsForBundles.Exists(assets => assets.key == key), $"No assets for the bundles of {key}");
    }

    private void CheckAddresses(string owner, string[] keys)
    {
        foreach (var key in keys)
        {
            // A key may be an address or a label, and a label counts if at least one entry carries
            // it.
            var isListed = Library.Catalog.Find(key) is not null || Library.Catalog.WithLabel(key).Count > 0;
            Expect(isListed, $"{owner}: no asset {key}");
        }
    }
}
