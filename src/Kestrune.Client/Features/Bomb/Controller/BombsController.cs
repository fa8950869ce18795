namespace Kestrune.FeatureBomb.Controller;

/// <summary>Marks where an arena's bombs belong. The throws themselves keep their bombs.</summary>
public sealed class BombsController : ArenaBaseController;
