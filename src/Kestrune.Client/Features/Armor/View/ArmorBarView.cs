namespace Kestrune.FeatureArmor.View;

/// <summary>A character's armor as a row of plates, filled from the first.</summary>
public sealed class ArmorBarView : BaseViewBehaviour
{
    public Template armorPlatePrefab = null!;
    public SceneObject armorPlatesLayout = null!;

    private readonly List<ArmorPlateView> _armorPlates = [];
    private float _hitPointsPerPlate;

    /// <summary>Adds one plate a frame, since a match's bars are all set up at once.</summary>
    public async Task Setup(int armorPlatesCount, float armorPlateHitpoints)
    {
        _hitPointsPerPlate = armorPlateHitpoints;
        while (IsAlive && _armorPlates.Count < armorPlatesCount)
        {
            var plate = armorPlatePrefab.Instantiate(armorPlatesLayout).Require<ArmorPlateView>();
            _armorPlates.Add(plate);
            plate.Refresh(0, _hitPointsPerPlate);
            await Frames.Next();
        }
    }

    public void Refresh(float armor)
    {
        for (var i = 0; i < _armorPlates.Count; i++)
        {
            var points = Scalar.Clamp(armor - i * _hitPointsPerPlate, 0, _hitPointsPerPlate);
            _armorPlates[i].Refresh(points, _hitPointsPerPlate);
        }
    }
}
