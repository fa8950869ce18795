namespace Kestrune.Core.Model;

/// <summary>The sign-in service of the device's own platform.</summary>
public interface IMobilePlatform
{
    MobilePlatformEvents events { get; }
    PlatformState state { get; }

    /// <summary>How to sign in once the platform is connected.</summary>
    AuthTypes GetAuthType();
}
