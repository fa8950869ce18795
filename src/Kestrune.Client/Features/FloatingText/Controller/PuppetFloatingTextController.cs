namespace Kestrune.FeatureFloatingText.Controller;

public sealed class PuppetFloatingTextController : CharacterBaseController
{
    public static readonly Color MissColor = new(1, 227f / 255, 0, 1);
}
