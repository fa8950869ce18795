namespace Kestrune.Core.Model;

/// <summary>A marker: while the game holds one, the login screen takes no input.</summary>
public sealed class HeadlessAutoLogin(Game game) : GameComponent(game);
