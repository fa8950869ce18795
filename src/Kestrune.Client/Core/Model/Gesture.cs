/*
 * Connects whatever recognises gestures with whatever reacts to them. Scale and pan values are
 * wrapped in a small record before their event is invoked, while a double tap carries no data, not
 * even its position.
 */
namespace Kestrune.Core.Model;

public readonly record struct ScaleGesture(float ScaleMultiplier);

public readonly record struct PanGesture(Vector2 DeltaMovement);

/// <summary>Announces the player's gestures to the whole game.</summary>
public sealed class Gesture(Game game) : GameComponent(game)
{
    public Event<ScaleGesture> onScaleGesture = new();
    public Event<PanGesture> onPanGesture = new();
    public Event onDoubleTapGesture = new();

    public void ScaleGesture(float scale) => onScaleGesture.Invoke(new ScaleGesture(scale));
    public void PanGesture(float deltaX, float deltaY) => onPanGesture.Invoke(new PanGesture(new(deltaX, deltaY)));
    public void DoubleTapGesture() => onDoubleTapGesture.Invoke();
}
