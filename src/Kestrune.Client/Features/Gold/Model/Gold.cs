namespace Kestrune.FeatureGold.Model;

/// <summary>A character's gold in this match. Only the master changes it; elsewhere the calls do nothing.</summary>
public sealed class Gold : CharacterComponent
{
    /// <summary>On every peer. Carries the previous and the new amount.</summary>
    public Event<int, int> onChanged = new("Gold.onChanged");

    /// <summary>On the master. Carries the new multiplier.</summary>
    public Event<float> onMultiplierChanged = new("Gold.onMultiplierChanged");

    private Property<int>? _amount;
    private int _startingAmount;
    private int? _lastWritten;
    private float _multiplier = 1;

    public Gold(Game inGame, Arena inArena, Character inCharacter) : base(inGame, inArena, inCharacter)
    {
        lifecycle.AddDependency<StartingGoldSetup>(setup => _startingAmount = setup.GoldFor(character));
        lifecycle.onInitialize += () => _amount = new CharacterProperty<int>(
            this, "GOLD_SET", NextValue.NextInt, static (writer, value) => writer.WriteInt(value),
            _startingAmount, onChanged, RPCBehavior.SendThenHandle, PropertyAuthority.Master);
        lifecycle.onObserve += () => lifecycle.Observe(onChanged, (_, _) => hasChanged = true);
    }

    /// <summary>
    /// Whether the amount has changed since the character came: a peer that joins the match late uses it to catch up
    /// on the changes made before it started watching.
    /// </summary>
    public bool hasChanged { get; private set; }

    /// <summary>As last received, which on the master too may be a write or two behind.</summary>
    public int amount => _amount?.value ?? 0;

    public bool hasSome => amount > 0;

    /// <summary>Counts the writes still on their way, so that two changes in one frame both hold.</summary>
    private int latest => _lastWritten ?? amount;

    public bool Has(int value) => amount >= value;

    public void Add(int value) => Set(latest + (int)MathF.Ceiling(_multiplier * value));

    public void Reset() => Set(_startingAmount);

    public void Set(int value)
    {
        if (!game.isMasterClient)
            return;
        _lastWritten = value;
        check(_amount).Set(value);
    }

    /// <returns>What was taken: never more than there is.</returns>
    public int Subtract(int value)
    {
        var taken = Math.Min(value, latest);
        Set(latest - taken);
        return taken;
    }

    public void DropInArena(int value) => arena.components.Get<ArenaConsumables>()
        .RequestDropInGold(Subtract(value), character.dropPosition, character.dropRotation);

    /// <summary>Kept on every peer, so that one which becomes master while a boost lasts goes on with it.</summary>
    public void SetMultiplier(float multiplier)
    {
        _multiplier = multiplier;
        if (game.isMasterClient)
            onMultiplierChanged.Invoke(multiplier);
    }
}
