namespace Kestrune.FeatureBomb.Controller;

/// <summary>Marks the look of a bomb's blast.</summary>
public sealed class BombExplosionController : GameBaseController;
