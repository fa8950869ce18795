using Kestrune.FeatureLandMine.Model;

namespace Kestrune.FeatureLandMine.Controller;

/// <summary>What a mine's view must offer to be given its mine.</summary>
public interface ILandMineController
{
    void Setup(LandMine mine, LandMineDefinition definition);
}
