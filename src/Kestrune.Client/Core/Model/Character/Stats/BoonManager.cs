/*
 * Keeps timed and permanent boons in three collections and drives the timed ones from Update. The
 * Add methods store a fresh record, and for the timed kinds Start then stamps its expiry and runs
 * the start callback at once. Nothing ticks or ends between calls to Update, which takes out what
 * has expired and runs its end callback, or lets a ticking boon tick. All times come from the one
 * timer.
 */
using System.Runtime.CompilerServices;

namespace Kestrune.Core.Model;

/// <summary>
/// A character's timed effects, which call back when they start, tick and end. A source holds one of each kind; the
/// one that a later add replaces never ends.
/// </summary>
public sealed class BoonManager(TimeSupplier timer)
{
    private readonly BoonCollection2<ExpiringBoon> _expiringBoons = new();
    private readonly BoonCollection2<TickingBoon> _tickingBoons = new();
    private readonly BoonCollection2<Boon> _permBoons = new();

    public BoonManager() : this(new TimeSupplier()) { }

    /// <param name="lifetime">0 or less for a boon that stays until it is removed.</param>
    public void AddBoon(
        BoonType type, float value, int source, float lifetime = 0, [CallerMemberName] string callerName = "")
    {
        // A positive lifetime goes to the expiring list and any other to the permanent one; adding
        // to one leaves the source's boon in the other alone.
        if (lifetime > 0)
            AddExpireBoon(type, CharacterDeetType.None, value, source, null, null, lifetime, callerName);
        else
            _permBoons.AddOrReplace(source, value, callerName).type = type;
    }

    public void AddExpireBoon(BoonType type, CharacterDeetType stat, float value, int source,
        Action<float>? callbackApply, Action? callbackRemove, float lifetime, [CallerMemberName] string callerName = "")
    {
        var boon = _expiringBoons.AddOrReplace(source, value, callerName);
        Start(boon, type, stat, lifetime, callbackApply, callbackRemove);
    }

    public void AddExpireBoon(float value, int source, Action<float>? callbackApply, Action? callbackRemove,
        float lifetime, [CallerMemberName] string callerName = "") => AddExpireBoon(
        BoonType.Expiring, CharacterDeetType.None, value, source, callbackApply, callbackRemove, lifetime, callerName);

    /// <param name="callbackApply">Runs at every tick, the first of them one tick time from now.</param>
    public void AddTickingBoon(BoonType type, CharacterDeetType stat, float value, int source, float lifetime,
        float tickTime, Action<float>? callbackApply, Action<float>? callbackStart, Action? callbackEnd,
        [CallerMemberName] string callerName = "")
    {
        var boon = _tickingBoons.AddOrReplace(source, value, callerName);
        boon.tickCallback = callbackApply;
        // Start comes last because it runs the start callback, which then finds the record already
        // ticking. At time 10 with a tick time of 2, the first tick comes once the time passes 12.
        boon.StartTicking(timer.GetTime(), tickTime);
        Start(boon, type, stat, lifetime, callbackStart, callbackEnd);
    }

    public void AddTickingBoon(BoonType type, CharacterDeetType stat, float value, int source,
        Action<float>? callbackApply, float lifetime, float tickTime, [CallerMemberName] string callerName = "") =>
        AddTickingBoon(type, stat, value, source, lifetime, tickTime, callbackApply, null, null, callerName);

    public void AddTickingBoon(float value, int source, Action<float>? callbackApply, float lifetime, float tickTime,
        [CallerMemberName] string callerName = "") => AddTickingBoon(
        BoonType.Ticker, CharacterDeetType.None, value, source, callbackApply, lifetime, tickTime, callerName);

    /// <summary>Without calling back.</summary>
    public void RemoveBoon(int source)
    {
        _expiringBoons.Remove(source);
        _tickingBoons.Remove(source);
        _permBoons.Remove(source);
    }

    /// <summary>
    /// Ticker and Expiring ask whether their list holds anything at all, whatever type its boons
    /// were added with; the other types are matched boon by boon.
    /// </summary>
    public bool HasBoon(BoonType type) => _permBoons.HasType(type) || type switch
    {
        BoonType.Ticker => _tickingBoons.Count > 0,
        BoonType.Expiring => _expiringBoons.Count > 0,
        _ => _expiringBoons.HasType(type) || _tickingBoons.HasType(type),
    };

    public void Update()
    {
        Update(_expiringBoons);
        Update(_tickingBoons);
    }

    private void Start(
        ExpiringBoon boon, BoonType type, CharacterDeetType stat, float lifetime, Action<float>? onStart, Action? onEnd)
    {
        (boon.type, boon.deetIndex, boon.endCallback) = (type, (int)stat, onEnd);
        // The lifetime must be finite, because an infinite expiry reads as already ended and the
        // next Update would remove the boon.
        boon.expiryTime = timer.GetTime() + lifetime;
        onStart?.Invoke(boon.value);
    }

    /// <summary>
    /// If the last of five boons expires and its callback removes two more, two are left, so i goes
    /// from 4 to Min(4, 2) - 1 = 1.
    /// </summary>
    private void Update<T>(BoonCollection2<T> boons) where T : ExpiringBoon, new()
    {
        var now = timer.GetTime();

        // A callback may remove boons, so the index is held within the list at every step.
        for (var i = boons.Count - 1; i >= 0; i = Math.Min(i, boons.Count) - 1)
        {
            var boon = boons[i];
            // Removal comes before the end callback, so a callback that adds the same source again
            // keeps its new boon.
            if (boon.HasExpired(now))
                boons.Remove(boon.sourceId);
            boon.Update(now);
        }
    }
}
