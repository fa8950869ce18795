namespace Kestrune.Core.Model;

/// <summary>The platform of a desktop, which has no sign-in of its own.</summary>
public sealed class FakePlatform : GameComponent, IMobilePlatform
{
    public FakePlatform(Game inGame) : base(inGame) => RegisterInterface<IMobilePlatform>();

    public MobilePlatformEvents events { get; } = new();
    public PlatformState state => PlatformState.Disconnected;

    public AuthTypes GetAuthType() => AuthTypes.none;
}
