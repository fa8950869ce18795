/*
 * Follows one character through liquids and asks the dispatcher of the current one to put splashes
 * on its surface. Entering a liquid spawns at once; from then on HandleUpdate measures each step
 * and spawns again by the limits in the dispatcher's Config. The dispatchers come from outside
 * through RegisterDispatcher, and a liquid without one shows nothing.
 */
namespace Kestrune.Core.EffetoSystem;

/// <summary>Makes a splash where its character enters a liquid, and more while it keeps moving there.</summary>
public sealed class CharacterZoneTracker : CharacterBaseController
{
    /// <summary>
    /// Compared with a squared length, which spares the root: a flat step of 0.1 or more in one
    /// update counts as moving.
    /// </summary>
    private const float MovingStepSqr = 0.01f;

    private readonly Dictionary<SplashType, ZoneMovementEffetoDispatcher> _dispatchers = [];
    private SplashType _currentSplashType;
    private bool _isInZone;
    private float _zoneSurfaceY;
    /// <summary>
    /// HandleUpdate moves this on too, so it is the place of the previous update and not just of
    /// the last splash.
    /// </summary>
    private Vector3 _lastSpawnPosition;
    private float _distanceTraveledSqr;
    private float _timeSinceLastSpawn;

    public CharacterZoneTracker() => lifecycle.onObserve += () =>
    {
        lifecycle.Observe(character.events.onUpdate, HandleUpdate);
        lifecycle.Observe(character.events.onEnterSplash, HandleEnterSplash);
        // Leaving counts only for the liquid that was entered last; leaving another one changes
        // nothing.
        lifecycle.Observe(character.events.onExitSplash, type => _isInZone &= type != _currentSplashType);
    };

    public void RegisterDispatcher(SplashType splashType, ZoneMovementEffetoDispatcher dispatcher)
    {
        if (splashType == SplashType.None)
            return;
        if (_dispatchers.ContainsKey(splashType))
            softWarning($"Dispatcher for {splashType} already registered on {SceneObject.Name}. Overwriting.");
        _dispatchers[splashType] = dispatcher;
    }

    public void UnregisterDispatcher(SplashType splashType) => _dispatchers.Remove(splashType);

    private void HandleEnterSplash(SplashType type, float surfaceY)
    {
        if (type == SplashType.None)
            return;
        (_currentSplashType, _isInZone, _zoneSurfaceY) = (type, true, surfaceY);
        _lastSpawnPosition = character.position;
        Spawn();
    }

    private void HandleUpdate()
    {
        if (!_isInZone)
            return;

        var stepSqr = (character.position - _lastSpawnPosition).Flat.LengthSquared();
        _lastSpawnPosition = character.position;
        _timeSinceLastSpawn += Clock.Delta;
        _distanceTraveledSqr += stepSqr;
        if (_dispatchers.GetValueOrDefault(_currentSplashType)?.Config is { } config
            && ((_timeSinceLastSpawn >= config.timeBetweenSpawns && stepSqr >= MovingStepSqr)
                || _distanceTraveledSqr >= config.distanceBetweenSpawns * config.distanceBetweenSpawns))
            Spawn();
    }

    private void Spawn()
    {
        // The counters restart even if the splash is not shown, so the rhythm is the same in and
        // out of sight. With no focused character the test below reads null != false, which is
        // true, and the splash is made.
        _distanceTraveledSqr = _timeSinceLastSpawn = 0;
        if (arena.GetFocusedCharacter()?.CanSeeCharacter(character) != false)
            _dispatchers.GetValueOrDefault(_currentSplashType)?.SpawnAt(character.position with { Y = _zoneSurfaceY });
    }
}
