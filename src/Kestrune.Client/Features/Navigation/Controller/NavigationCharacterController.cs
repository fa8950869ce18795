/*
 * Tracks the link carriers inside a character's triggers and passes their links to its Navigation
 * on every fixed update. Enter and exit events keep the list of touched colliders, which
 * ConsiderLinks walks. The sensor box is sized and placed from Navigation's own jump box on
 * initialization.
 */
namespace Kestrune.FeatureNavigation.Controller;

/// <summary>Offers a bot's navigation every link whose carrier it touches, or is about to.</summary>
public sealed class NavigationCharacterController : CharacterBaseController
{
    internal SceneObject _jumpBoxSensor = null!;

    /// <summary>
    /// Remembers the lookup for each collider met, null included, so that entering again needs no
    /// new search. Entries stay after the exit.
    /// </summary>
    private readonly Dictionary<Collider, INavigationLink?> navigationCollisionDict = [];
    private readonly List<Collider> colliderList = new(15);
    private Navigation _navigation = null!;

    public NavigationCharacterController()
    {
        lifecycle.AddDependency<Navigation>(navigation => _navigation = navigation);
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += HandleObserve;
    }

    private void HandleInitialize()
    {
        // Half extents reach from the center to a side, so the full scale is twice that: 0.5
        // becomes 1.
        check(_jumpBoxSensor).LocalScale = _navigation.jumpBoxHalfExtents * 2;
        _jumpBoxSensor.LocalPosition = _navigation.jumpBoxLocalPosition;
    }

    private void HandleObserve()
    {
        var triggers = characterServices.components.Get<CharacterTriggerCollisionService>().events;
        lifecycle.Observe(triggers.onEnter, HandleEnter);
        lifecycle.Observe(triggers.onExit, other => colliderList.Remove(other));
        lifecycle.Observe(character.events.onFixedUpdate, ConsiderLinks);
    }

    private void HandleEnter(Collider other)
    {
        if (!navigationCollisionDict.TryGetValue(other, out var carrier))
            navigationCollisionDict[other] = carrier = other.SceneObject.Get<INavigationLink>();
        // Only colliders with a carrier are listed, which ConsiderLinks relies on when it reads
        // the dictionary without a null check. Each is listed once, so a single removal on exit is
        // enough.
        if (carrier is not null && !colliderList.Contains(other))
            colliderList.Add(other);
    }

    private void ConsiderLinks()
    {
        foreach (var collider in colliderList)
        {
            foreach (var link in navigationCollisionDict[collider]!.links)
                _navigation.ConsiderLinkCollision(link);
        }
    }
}
