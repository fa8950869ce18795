using Kestrune.Orvel.Progression.API.Client;
using Kestrune.Server.Abilities;
using Kestrune.Server.Heroes;
using Kestrune.Server.Matches;

namespace Kestrune.Server.Progression;

/// <summary>What the player chooses: a name, a game mode, a hero and a loadout.</summary>
internal static class SetupRules
{
    private const int LoadoutSlots = 3;
    private const int MinNameLength = 4;
    private const int MaxNameLength = 12;
    private const int MaxSkinIdLength = 128;

    public static void Rename(this Player player, string? newName)
    {
        var name = newName?.Trim();
        if (name is not { Length: >= MinNameLength and <= MaxNameLength } || name.Any(char.IsControl))
            throw Refusal.Invalid($"A name has {MinNameLength} to {MaxNameLength} printable characters.");

        player.State.DisplayName = name;
    }

    public static void PatchSetup(this Player player, GameplaySetupPatch patch)
    {
        // A client's selection follows whatever it last played, a tutorial or a friend's room too, and it sends
        // all of it with each change. Refusing such a mode would lose the hero or loadout that came with it.
        if (patch.GameModeId is { } modeId && GameModes.Named(modeId) is var mode && player.CanSelect(mode))
            player.State.GameMode = mode;

        if (patch.HeroId is { } heroId)
        {
            player.State.Hero = player.Hero(heroId).Unlocked
                ? player.Data.Heroes[heroId].Basic.CodeName
                : throw Refusal.NotNow($"The hero '{heroId}' is locked.");
        }

        foreach (var (hero, skin) in patch.HeroSkinsPatch ?? [])
        {
            player.Hero(hero).Skin = skin is not { Length: > MaxSkinIdLength }
                ? skin
                : throw Refusal.Invalid("The skin id is too long.");
        }

        if (patch.AbilitiesId is { } abilities)
            Equip(player, [.. abilities.Select(id => id is null or "" or "None" ? null : OwnedAbility(player, id))]);
    }

    /// <summary>Drops whatever has been locked or taken out of the game since it was chosen.</summary>
    public static void RepairSetup(this Player player)
    {
        var state = player.State;
        if (!player.CanSelect(state.GameMode))
            state.GameMode = GameModes.Default;
        if (!player.HeroNames(unlocked: true).Contains(state.Hero))
            state.Hero = player.DefaultHero();

        state.Loadout = [.. Enumerable.Range(0, LoadoutSlots).Select(state.Loadout.ElementAtOrDefault).Select(IfOwned)];

        string? IfOwned(string? id) =>
            player.Data.Abilities.Find(id) is not null && player.Ability(id!).Unlocked ? id : null;
    }

    private static void Equip(Player player, string?[] loadout)
    {
        if (loadout.Length > LoadoutSlots || loadout.OfType<string>().CountBy(id => id).Any(uses => uses.Value > 1))
            throw Refusal.Invalid($"A loadout holds up to {LoadoutSlots} different abilities.");

        Array.Resize(ref loadout, LoadoutSlots);
        player.State.Loadout = loadout;
    }

    private static string OwnedAbility(Player player, string id) => player.Ability(id).Unlocked
        ? player.Data.Abilities[id].Basic.CodeName
        : throw Refusal.NotNow($"The ability '{id}' is locked.");
}
