namespace Kestrune.Orvel.Authentication.API.Client.API;

/// <summary>Asks for a new guest account.</summary>
public sealed class SignUpWithGuestAccountRequest;
