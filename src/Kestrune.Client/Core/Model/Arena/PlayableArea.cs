namespace Kestrune.Core.Model;

/// <summary>
/// Says where a character may safely be. Without a rule, such as the circle of death, that is anywhere.
/// </summary>
public sealed class PlayableArea(Game game, Arena arena) : ArenaComponent(game, arena)
{
    private readonly PlayableAreaState _state = new();

    public PlayableAreaEvents events { get; } = new();

    /// <summary>Not to be called from a rule.</summary>
    public bool IsPointValid(QueryInfo query)
    {
        _state.isInvalid = false;
        ValidatePosition(query, _state);
        return !_state.isInvalid;
    }

    public void ValidatePosition(QueryInfo query, PlayableAreaState state) =>
        events.onValidatePoint?.Invoke(query, state);

    public void ClipRadius(QueryInfo query, ref ClipFloatState radius) => events.onClipRadius.Invoke(query, ref radius);

    /// <param name="bufferSpace">Metres to keep from the edge.</param>
    public record struct QueryInfo(Vector3 position, float bufferSpace = 0, float radiusMuliplier = 1);
}

public sealed class PlayableAreaState
{
    public bool isInvalid;
}

public sealed class PlayableAreaEvents : Events
{
    public Action<PlayableArea.QueryInfo, PlayableAreaState>? onValidatePoint;
    public EventRef<PlayableArea.QueryInfo, ClipFloatState> onClipRadius = new();
}
