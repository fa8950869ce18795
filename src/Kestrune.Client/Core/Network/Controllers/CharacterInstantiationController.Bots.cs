/*
 * On the master only, a spawn request first builds all the bot records and then places and
 * announces them one by one. Each record starts from the AI profile of its difficulty; a roster
 * entry, where there is one, then overwrites its name, hero, skin and upgrades, and otherwise a
 * missing hero is drawn by weight. Names are settled last, once all the records exist to compare.
 * InstantiateAI reserves a spawn point, gives the record an id and hands it to Announce.
 */
using Kestrune.Orvel.Matchmaking.Client.Models;

namespace Kestrune.Core.Controller;

// The master fills the places that no human has taken.
public sealed partial class CharacterInstantiationController
{
    private const int AbilitiesPerBot = 3;

    private void HandleRequestSpawnNPCs()
    {
        if (!game.isMasterClient)
            return;

        foreach (var (slot, record) in CreateBotRecords().Index())
        {
            // The first failure ends the whole round, so the later records are not spawned.
            if (!ensure(InstantiateAI(record), $"failed instantiate index {slot}"))
                return;
        }
    }

    private List<PlayerSessionParameters> CreateBotRecords()
    {
        var heroes = arena.definition.BotHeroes(game.characterDefinitions);
        var weights = heroes.ConvertAll(_ => 1f);
        List<PlayerSessionParameters> records = [];
        for (var slot = 0; slot < arena.ExpectedTotalPlayers - _announcedHumans; slot++)
        {
            // Slots past the end of the given difficulties, or all of them when none are given,
            // are Medium.
            var difficulty = _matchMaking.botDifficulties is { } given && slot < given.Count
                ? given[slot]
                : BotDifficulties.Medium;
            var record = ConvertToSessionParameters(
                game.staticData.botSettings.botSettingsByDifficulty[(int)difficulty]);
            // The roster's first _announcedHumans entries are passed over: with 2 humans
            // announced, slot 0 takes entry 2.
            if (matchedPlayers.ElementAtOrDefault(_announcedHumans + slot) is { } matched)
            {
                TakeFromRoster(record, matched, difficulty);
            }
            else if (string.IsNullOrEmpty(record.characterCodeName))
            {
                var pick = BotLoadouts.GetWeighedRandom(weights);
                record.characterCodeName = heroes[pick];
                // A picked hero becomes less likely, not barred: with 5 heroes and 10 players its
                // weight falls by 0.4, from 1 to 0.6. As one full match of picks removes
                // heroes.Count - 1 in all, the total weight stays at 1 or more.
                weights[pick] -= (heroes.Count - 1f) / arena.ExpectedTotalPlayers;
            }

            records.Add(record);
        }

        // With 5 on the roster and 2 humans announced, the first 3 records have roster names and
        // are left alone.
        return WithOwnNames(records, firstBeyondRoster: matchedPlayers.Count - _announcedHumans);
    }

    private PlayerSessionParameters ConvertToSessionParameters(string aiKey)
    {
        var profile = game.staticData.characterAIParametersByName[aiKey];
        var record = new PlayerSessionParameters
        {
            characterCodeName = profile.characterCodeName,
            aiDefinitionKey = aiKey,
            isPlayer = profile.isPlayer,
            ownerActor = client.LocalActor,
            spawningType = (int)SpawningType.Bot,
        };
        // Without abilities of its own a profile also gets no drawn name, and the arena's override
        // is not looked at.
        if (profile.possibleAbilities is not { Count: > 0 })
            return record;

        var offered = arena.definition.possibleAbilitiesOverride is { Count: > 0 } own
            ? own
            : profile.possibleAbilities;
        var abilities = offered.Select(ability => ability.codeName).ToList();
        abilities.Shuffle();
        // Taking from the front of a shuffled list gives a random choice without repeating an
        // entry, and fewer when fewer are offered.
        record.abilities = [.. abilities.Take(AbilitiesPerBot)];
        record.displayName = BotNameGenerator.Generate(isPlayerName: false);
        return record;
    }

    private void TakeFromRoster(
        PlayerSessionParameters record, MatchmakingPlayerInfo matched, BotDifficulties difficulty)
    {
        var limits = game.staticData.playerLevelProgression;
        // These were chosen by ConvertToSessionParameters, which must run first; the roster
        // supplies no abilities, only the level that upgrades are rolled from.
        var abilities = record.abilities ?? [];
        record.spawningType = (int)GetSpawningType(matched, isBot: true);
        record.displayName = matched.PlayerName;
        record.characterCodeName = matched.HeroId;
        record.skinCodeName = matched.SkinId;
        record.heroUpgrades = BotLoadouts.GetStatUpgradesForBot(matched.Level, limits.attributeMaxLevel);
        record.abilityUpgrades = game.isHeadlessClient
            ? Array.ConvertAll(
                abilities, id =>
                    BotLoadouts.GetAbilityUpgradesForBotBasedOnBotLevel(id, matched.Level, limits.heroMaxLevel))
            : BotLoadouts.GetAllAbilitiesUpgradesBasedOnLocalPlayer(abilities, difficulty, CountLocalUpgrades());
    }

    private int CountLocalUpgrades()
    {
        var local = game.localPlayerSessionParameters;
        // No abilities, or one without an upgrade, counts as zero.
        return local.abilities?.Sum(id => local.GetAbilityUpgrade(id)?.level ?? 0) ?? 0;
    }

    private bool InstantiateAI(PlayerSessionParameters record)
    {
        check(game.isMasterClient);
        // The mapped type serves only to find a point; the record keeps its own spawning type.
        var type = (SpawningType)record.spawningType switch
        {
            SpawningType.Bot => SpawningType.InstantiateBot,
            SpawningType.Mob => SpawningType.InstantiateMob,
            var other => other,
        };
        // A Manual record takes no point and keeps the spawnPoint it came with.
        if (type != SpawningType.Manual)
        {
            if (!_spawnPoints.TryGet(type, out var point))
                return ensure(false, $"No free spawn point of type {type}");

            record.spawnPoint = point.position;
            log.Low($"Spawning bot {record.displayName} at {point.id}:{point.position}");
            // Reserved before the next record is placed, so that the search for its point can take
            // this one into account.
            Reserve(point);
        }

        record.playerId =
            $"AITest_{record.characterCodeName}_{arena.components.Get<UniqueId>().GetNewUniqueClientID()}";
        // A bot that does not pose as a player shows its character's name, in place of any name
        // drawn earlier.
        if (!record.isPlayer)
            record.displayName = game.characterDefinitions.Get(record.characterCodeName ?? "").basic.displayName;
        Announce(record);
        return true;
    }

    /// <summary>
    /// The bots beyond the roster keep the names they drew, unless a human, someone on the roster or another bot has
    /// one already. Humans count whether or not the roster lists them: a match begun without one lists nobody.
    /// </summary>
    private List<PlayerSessionParameters> WithOwnNames(List<PlayerSessionParameters> records, int firstBeyondRoster)
    {
        // The difference is negative when the roster is shorter than the announced humans; then
        // every record is checked.
        foreach (var record in records.Skip(Math.Max(0, firstBeyondRoster)))
        {
            if (record.displayName is { } drawn)
            {
                // Each new name is stored before the next record is checked. If two bots drew the
                // same name, the first moves on to another, and the second then finds its own free
                // and keeps it.
                record.displayName = BotNameGenerator.Unused(drawn, name =>
                    _humanNames.Contains(name)
                    || matchedPlayers.Exists(player => player.PlayerName == name)
                    || records.Exists(other => other != record && other.displayName == name));
            }
        }

        return records;
    }
}
