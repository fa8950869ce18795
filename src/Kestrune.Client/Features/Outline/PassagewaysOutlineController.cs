namespace Kestrune.FeatureOutline;

/// <summary>Lets a hidden way show through the scenery while the focused character is near it.</summary>
public sealed class PassagewaysOutlineController : ArenaBaseController
{
    public const float FREQUENCY = 1;

    /// <summary>Added to the squared distance for hiding again, so that it does not flicker at the edge.</summary>
    private const float Slack = 4;

    private FocusedCharacter _focusedCharacter = null!;
    private float _maxDistanceSqr;
    private bool _on;

    public PassagewaysOutlineController()
    {
        lifecycle.AddDependency<FocusedCharacter>(focus => _focusedCharacter = focus);
        lifecycle.onInitialize += () =>
            _maxDistanceSqr = MathF.Pow(game.environmentalData.distanceToShowHiddenPassageways[1], 2);
        lifecycle.onObserve += () =>
        {
            lifecycle.ObserveTimer(arena.events.onTimer, HandleTimer, repeatInterval: FREQUENCY);
            lifecycle.Observe(arena.events.onUpdate, HandleUpdate);
        };
    }

    private float distanceSqr =>
        Vector3.DistanceSquared(SceneObject.Position, _focusedCharacter.currentFocusNetworkPosition);

    private void HandleTimer()
    {
        if (!_on && distanceSqr <= 2 * _maxDistanceSqr)
            (_on, SceneObject.Layer) = (true, PhysicsLayer.PlayerXray.LayerInt);
    }

    private void HandleUpdate()
    {
        if (_on && distanceSqr > 2 * (_maxDistanceSqr + Slack))
            (_on, SceneObject.Layer) = (false, Layers.Default);
    }
}
