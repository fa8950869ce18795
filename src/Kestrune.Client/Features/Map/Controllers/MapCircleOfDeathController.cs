/*
 * Keeps three markers: the current circle, the next one and a path towards the next one for the
 * focused hero. They are created hidden on initialisation. The circle's phase events decide which
 * of the two circles are visible, while each recentering of the map redraws all three from the
 * remote circle's latest values.
 */
using Kestrune.FeatureCircleOfDeath.Model;
using Kestrune.FeatureMegaMap.Model;
using Kestrune.FeatureMegaMap.View;

namespace Kestrune.FeatureMegaMap.Controller;

/// <summary>Draws the circle of death, where it is heading, and the way there for a hero who is outside.</summary>
public sealed class MapCircleOfDeathController : ArenaBaseController
{
    public Template currentCircleTemplate = null!;
    public Template nextCircleTemplate = null!;
    public Template safePathTemplate = null!;
    public SceneObject rangesContainer = null!;
    public SceneObject pathsContainer = null!;
    public Color currentCircleColor;
    public Color nextCircleColor;

    private RemoteCircleOfDeath _remoteCircleOfDeath = null!;
    private Map _map = null!;
    private FocusedCharacter _focusedCharacter = null!;
    private IMarkerView circleOfDeathCurrent = null!;
    private IMarkerView circleOfDeathNext = null!;
    private IMarkerView circleOfDeathSafePathIndicator = null!;

    public MapCircleOfDeathController()
    {
        lifecycle.AddDependency<RemoteCircleOfDeath>(found => _remoteCircleOfDeath = found);
        lifecycle.AddDependency<Map>(found => _map = found);
        lifecycle.AddDependency<FocusedCharacter>(found => _focusedCharacter = found);
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onObserve += HandleObserve;
    }

    /// <summary>
    /// Created through the interface, so the template decides which kind of marker view is used.
    /// </summary>
    private static IMarkerView Hidden(Template template, SceneObject parent, Color color)
    {
        var marker = DotMarkerView.Create<IMarkerView>(template, parent);
        marker.ChangeColor(color);
        marker.SetActive(false);
        return marker;
    }

    private void HandleInitialize()
    {
        circleOfDeathCurrent = Hidden(currentCircleTemplate, rangesContainer, currentCircleColor);
        circleOfDeathNext = Hidden(nextCircleTemplate, rangesContainer, nextCircleColor);
        // Shares the next circle's colour, so the path matches the place it leads to.
        circleOfDeathSafePathIndicator = Hidden(safePathTemplate, pathsContainer, nextCircleColor);
    }

    private void HandleObserve()
    {
        var events = _remoteCircleOfDeath.events;
        // While the circle shrinks or moves it has a target, so both circles are shown; while it
        // hangs only the current one is.
        lifecycle.Observe(events.onStartShrinking, () => Show(next: true));
        lifecycle.Observe(events.onStartMoveTo, () => Show(next: true));
        lifecycle.Observe(events.onStartHang, () => Show(next: false));

        // The map slides under the circles every frame, whether or not they move themselves.
        lifecycle.Observe(_map.events.onRecenter, _ => Redraw());
    }

    private void Show(bool next)
    {
        // Placed before being activated, because a phase event may arrive before the map has been
        // recentred even once.
        Redraw();
        circleOfDeathCurrent.SetActive(true);
        circleOfDeathNext.SetActive(next);
    }

    private void Redraw()
    {
        var circle = _remoteCircleOfDeath;
        // The second argument is a radius in canvas units, not a factor: 50 metres at 4 units a
        // metre become 200. Hidden circles are moved as well.
        circleOfDeathCurrent.SetMarkerPosition(
            _map.WorldToMapScale(circle.currentPosition), _map.Rescale(circle.currentRadius));
        circleOfDeathNext.SetMarkerPosition(_map.WorldToMapScale(circle.nextPosition), _map.Rescale(circle.nextRadius));

        var hero = _focusedCharacter.currentFocusSmoothedPosition;
        // The phase events do not switch this marker. Unlike the circles above, it is given world
        // positions and a radius in metres, together with the map to convert them.
        circleOfDeathSafePathIndicator.ShowWay(_map, hero, circle.nextPosition, circle.nextRadius);
    }
}
