namespace Kestrune.Rooms;

public sealed record RoomOptions
{
    /// <summary>0 means as many as the service allows.</summary>
    public int MaxPlayers { get; init; }

    public PropertyTable Properties { get; init; } = [];

    /// <summary>The keys of <see cref="Properties"/> that the lobby shows.</summary>
    public IReadOnlyList<string> ListedKeys { get; init; } = [];
}
