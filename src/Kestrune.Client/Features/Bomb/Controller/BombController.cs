namespace Kestrune.FeatureBomb.Controller;

/// <summary>Marks a flying bomb's look; the throw's effect moves it.</summary>
public sealed class BombController : ArenaBaseController;
