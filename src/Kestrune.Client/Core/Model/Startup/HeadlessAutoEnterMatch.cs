namespace Kestrune.Core.Model;

/// <summary>Marks a run that enters its match without a player.</summary>
public sealed class HeadlessAutoEnterMatch(Game game) : GameComponent(game);
