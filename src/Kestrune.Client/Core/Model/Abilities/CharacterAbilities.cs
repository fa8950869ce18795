namespace Kestrune.Core.Model;

/// <summary>Every number is a slot.</summary>
public sealed class CharacterAbilitiesEvents : Events
{
    public Event<int> onAbilityLevelChanged = new();
    public Event<int> onAbilityUnlocked = new();
    public Event<int> onAbilityReset = new();
    public Event<AbilityId, int> onSetupAbility = new();
    public Event<int> onAbilityControllerCreated = new();
    public Event<AbilityId, int> onRequestSetupAbility = new();
}

public readonly record struct AbilitySlotBind(int slot, AbilityId abilityId);

/// <summary>Sets up a character's abilities, and carries the calls that upgrade or reset them.</summary>
public sealed class CharacterAbilities : CharacterComponent
{
    private const string UPGRADE_KEY = "RPCUpgradeAbility";
    private const string RESET_KEY = "RPCResetAbilities";

    private readonly List<Ability> _dynamicAbilities = new(Character.MAX_ABILITY_COUNT);
    private readonly int[] _upgradesOnTheWay = new int[Character.MAX_ABILITY_COUNT];
    private int[] _defaultAbilitiesIndex = [];

    public CharacterAbilities(Game inGame, Arena inArena, Character inCharacter) : base(inGame, inArena, inCharacter) =>
        lifecycle.onObserve += HandleObserve;

    public CharacterAbilitiesEvents events { get; } = new();

    /// <summary>Whether this peer has made the abilities that the game mode gives every hero.</summary>
    public bool hasDefaultAbilities { get; private set; }

    /// <summary>Those of the coloured slots, in the order they were made.</summary>
    public IReadOnlyList<Ability> dynamicAbilities => _dynamicAbilities;

    private static IEnumerable<int> colouredSlots => Enumerable.Range(0, Character.MAX_ABILITY_COUNT);

    /// <summary>Every peer calls this for itself. The jump has a slot but is no ability.</summary>
    public void SetDefaultAbilities(List<AbilitySlotBind> binds)
    {
        foreach (var (slot, id) in binds.Where(bind => bind.abilityId != AbilityId.Jump))
            SetupAbility(id, slot);
        _defaultAbilitiesIndex = [.. binds.Select(bind => bind.slot)];
        hasDefaultAbilities = true;
    }

    /// <summary>On this peer only.</summary>
    public void SetupAbility(AbilityId id, int slot) => events.onSetupAbility.Invoke(id, slot);

    /// <summary>On every peer.</summary>
    public void RequestSetupAbility(AbilityId id, int slot)
    {
        if (events.onRequestSetupAbility.SubscriberCount == 0)
            warning("Race Condition: calling RequestSetupAbility before CharacterAbilitiesController is activated");
        events.onRequestSetupAbility.Invoke(id, slot);
    }

    public void AbilityControllerCreated(int slot)
    {
        if (character.GetAbility(slot) is { isDynamicAbility: true } ability)
            _dynamicAbilities.Add(ability);
        events.onAbilityControllerCreated.Invoke(slot);
    }

    public void RemoteAbilityUnlocked(Ability ability) => events.onAbilityUnlocked.Invoke(ability.abilityIndex);

    public void RequestUpgrade(int slot, int upgradeCost, bool shouldShowToaster)
    {
        if (!ensure(character.GetAbility(slot) is not null))
            return;
        var upgrade = new UpgradeAbilityRpcArgs(slot, upgradeCost, shouldShowToaster);
        if ((uint)slot < _upgradesOnTheWay.Length)
            _upgradesOnTheWay[slot]++;
        arena.events.SendRPC(UPGRADE_KEY, upgrade, BinaryBufferUtils.WriteSerializable, networkId: character.viewID);
    }

    /// <summary>
    /// The upgrades of a slot that this peer asked for and has not yet heard back: until then the level it shows is
    /// short of them.
    /// </summary>
    public int UpgradesOnTheWay(int slot) => (uint)slot < _upgradesOnTheWay.Length ? _upgradesOnTheWay[slot] : 0;

    /// <summary>Locks the coloured slots and takes their tokens.</summary>
    public void RequestReset() => arena.events.SendRPC(RESET_KEY, networkId: character.viewID);

    private void HandleObserve()
    {
        lifecycle.ObserveNetwork(arena.events.onReceiveRPC, HandleReceiveRPC, character.viewID);
        lifecycle.Observe(character.events.onReset, EnableAbilities);
        lifecycle.Observe(arena.events.onOwnCallsLost, () => Array.Clear(_upgradesOnTheWay));
    }

    // Tokens are taken on the character's own peer, and only the master ends a duel's round.
    private void HandleReceiveRPC(int networkId, string key, IBinaryReader reader)
    {
        if (key == UPGRADE_KEY)
            ReceiveUpgrade(reader);
        else if (key == RESET_KEY && arena.events.IsFromMaster(key))
            RPCResetAbilities();
    }

    // This peer's own ask is back even when the character was handed over meanwhile and it is no longer applied here.
    private void ReceiveUpgrade(IBinaryReader reader)
    {
        var isOwn = arena.events.isOwnCall;
        var isFromOwner = arena.events.IsFromOwner(UPGRADE_KEY);
        if (!isOwn && !isFromOwner)
            return;
        var upgrade = reader.ReadSerializable<UpgradeAbilityRpcArgs>();
        if (isOwn && UpgradesOnTheWay(upgrade.abilityIndex) > 0)
            _upgradesOnTheWay[upgrade.abilityIndex]--;
        if (isFromOwner)
            RPCUpgradeAbility(upgrade);
    }

    private void RPCUpgradeAbility(UpgradeAbilityRpcArgs upgrade)
    {
        if (upgrade.upgradeCost < 0)
        {
            softWarning($"Dropped {UPGRADE_KEY}: its cost is negative.");
        }
        else if (character.GetAbility(upgrade.abilityIndex)?.IncreaseToken() == true)
        {
            character.gold.Subtract(upgrade.upgradeCost);
            AnnounceLevel(upgrade.abilityIndex);
        }
    }

    private void RPCResetAbilities()
    {
        foreach (var ability in AbilitiesIn(colouredSlots))
        {
            ability.DowngradeToLocked();
            AnnounceLevel(ability.abilityIndex);
        }
    }

    private void AnnounceLevel(int slot)
    {
        character.ForceModifyDefinition();
        events.onAbilityLevelChanged.Invoke(slot);
    }

    private void EnableAbilities()
    {
        foreach (var ability in AbilitiesIn(_defaultAbilitiesIndex.Concat(colouredSlots)))
            ability.TryEnable();
    }

    private IEnumerable<Ability> AbilitiesIn(IEnumerable<int> slots) =>
        slots.Select(slot => character.GetAbility(slot)).OfType<Ability>();
}
