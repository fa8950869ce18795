namespace Kestrune.FeatureBomb.Controller;

/// <summary>Marks an arena in which bombs can be thrown.</summary>
public sealed class BombsFeatureEnabler : ArenaBaseController;
