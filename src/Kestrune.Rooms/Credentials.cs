namespace Kestrune.Rooms;

/// <param name="UserId">Who the client claims to be. With none, the service makes up an id.</param>
/// <param name="Proof">Whatever the service's authenticator wants for that claim.</param>
public sealed record Credentials(string? UserId = null, string? Proof = null)
{
    // The proof must stay out of logs.
    public override string ToString() => UserId ?? "anonymous";
}
