/*
 * Drives the hero through a match in steps a tenth of a second apart. Each step of PlayUntil picks
 * the nearest living rival, chooses a goal to run to, points the aim and tries an ability, until
 * the caller's condition holds or the arena is quitting. What it remembers between steps is the
 * loot being chased, the loot given up and whether the pointer is aiming. VisitUntil is a plainer
 * loop that only runs between given places, without aiming or casting.
 */
using Kestrune.Core.Model;
using Kestrune.FeatureCircleOfDeath.Model;
using Kestrune.FeatureConsumables.Model;

namespace Kestrune.Playtest;

/// <summary>
/// Plays a match by keys and pointer: keeps inside the circle, loots, fights whoever is near, and casts.
/// </summary>
internal sealed class Contender(Player player)
{
    private const float NoticeDistance = 11;
    /// <summary>
    /// A place counts as safe only this far inside the next circle: with a radius of 20, less than
    /// 18 from its middle.
    /// </summary>
    private const float CircleMargin = 2;

    private static readonly Key[] AbilityKeys = [Key.Q, Key.E, Key.R];

    private readonly HashSet<int> _givenUp = [];
    /// <summary>
    /// The pick-up now chased and when it became the nearest. It is compared with the clock to
    /// notice loot that is never reached.
    /// </summary>
    private (int Id, float Since) _looting;
    private bool _isAiming;

    /// <summary>Whether it seeks the others out instead of gathering first.</summary>
    public bool Hunts { get; init; }

    /// <summary>Whom it goes after, wherever they are, in place of the other heroes.</summary>
    public IReadOnlyList<Character>? Prey { get; init; }

    /// <summary>
    /// Counts only presses that left the ability no longer castable, so a press without effect does
    /// not count.
    /// </summary>
    public int Casts { get; private set; }

    private Character Hero => player.Hero;
    private RemoteCircleOfDeath? Circle => player.Arena.components.GetOptional<RemoteCircleOfDeath>();

    /// <summary>Also stops when the match ends.</summary>
    public async Task PlayUntil(Func<bool> isDone, float seconds = 400)
    {
        for (var deadline = Clock.UnscaledNow + seconds; !isDone() && !player.Arena.quitting; await player.Wait(0.1f))
        {
            Assert.True(Clock.UnscaledNow < deadline, $"The fight is still on after {seconds} s.");
            var rival = (Prey ?? player.Opponents).Where(each => each.health.isAlive)
                .MinBy(each => DistanceTo(each.position));
            // A living rival nearer than NoticeDistance is fought: one at 8 is aimed at, one at 15
            // is not.
            var isEngaged = rival is not null && Hero.health.isAlive && DistanceTo(rival.position) < NoticeDistance;
            player.HeadFor(ChooseGoal(rival, isEngaged));
            await Aim(isEngaged ? rival : null);
            // Until a first cast succeeds, abilities are tried even with nobody near.
            if (isEngaged || Casts == 0)
                await Cast();
        }

        // Steering and aiming last beyond the loop, so both are let go here.
        player.Steer(Vector3.Zero);
        await Aim(null);
    }

    /// <summary>Keeps running to the nearest of the places.</summary>
    public async Task VisitUntil(Func<bool> isDone, Func<IEnumerable<Vector3>> places)
    {
        for (var deadline = Clock.UnscaledNow + 90; !isDone(); await player.Wait(0.1f))
        {
            Assert.True(Clock.UnscaledNow < deadline, $"The round never ends. {Sight.Describe()}");
            // With no places to visit, the hero's own position is the goal and it stays put.
            player.HeadFor(places().DefaultIfEmpty(Hero.position).MinBy(DistanceTo));
        }

        player.Steer(Vector3.Zero);
    }

    private float DistanceTo(Vector3 place) => Vector3.Distance(place, Hero.position);

    /// <summary>
    /// Measured against the next circle rather than the current one, so that the hero does not run
    /// to ground about to be closed off. Without a circle, everywhere is safe.
    /// </summary>
    private bool IsSafe(Vector3 place) =>
        Circle is not { } circle || (place - circle.nextPosition).Flat.Length() < circle.nextRadius - CircleMargin;

    private Vector3 ChooseGoal(Character? rival, bool isEngaged)
    {
        // Prey is followed even outside the circle, other rivals only onto safe ground. Within a
        // distance of 2 the hero stops instead of running into its rival.
        if (rival is not null && (Prey is not null || ((isEngaged || Hunts) && IsSafe(rival.position))))
            return DistanceTo(rival.position) > 2 ? rival.position : Hero.position;

        return NearestLoot()?.dropPosition ?? Circle?.nextPosition ?? rival?.position ?? Hero.position;
    }

    private Consumable? NearestLoot()
    {
        var pickUps = player.Arena.components.Get<ArenaConsumables>();
        var loot = pickUps.consumablesCollection.All
            .Where(each => !_givenUp.Contains(each.id) && IsSafe(each.dropPosition))
            .Where(each => pickUps.CanPickUp(each.id, Hero, false))
            .MinBy(each => DistanceTo(each.dropPosition));
        // With no loot, null never equals the stored id, so the time starts afresh. Loot that
        // stays the nearest for over 12 seconds is given up; it is still returned this once and
        // left out from the next call on.
        if (loot?.id != _looting.Id)
            _looting = (loot?.id ?? 0, Clock.Now);
        else if (Clock.Now - _looting.Since > 12)
            _givenUp.Add(_looting.Id);
        return loot;
    }

    private async Task Aim(Character? rival)
    {
        if (rival is null)
        {
            if (_isAiming)
                await player.StopAiming();
        }
        else
        {
            // Close by, where the pointer is over no control.
            var place = Hero.position + (rival.position - Hero.position).Flat.Normalized * 2.5f;
            // The first call starts the aim, and later ones only move the pointer.
            await (_isAiming
                ? player.Point(InputKind.PointerMove, Camera.Main!.WorldToScreen(place).XY)
                : player.AimAt(place));
        }

        _isAiming = rival is not null;
    }

    private async Task Cast()
    {
        // The place of a key in AbilityKeys is the ability's slot. One castable ability at most is
        // tried in a call, so Q goes before E and R.
        foreach (var (slot, key) in AbilityKeys.Index())
        {
            if (Hero.health.isDead || Hero.GetAbility(slot) is not { unlocked: true } ability
                || !ability.StateQueryIsCastable())
                continue;

            await player.Hold(key, seconds: 0.15f);
            await player.Wait(0.1f);
            Casts += ability.StateQueryIsCastable() ? 0 : 1;
            return;
        }
    }
}
