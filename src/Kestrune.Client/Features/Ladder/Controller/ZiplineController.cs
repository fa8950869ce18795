namespace Kestrune.FeatureLadder.Controller;

/// <summary>Holds the pieces of a zipline together. In play it is a ladder that leads one way.</summary>
public sealed class ZiplineController : Behaviour
{
    private const float CableThickness = 0.1f;

    internal ZiplineEntrance _entry = null!;
    internal ZiplineLanding _landing = null!;
    internal ZiplineShaft _shaft = null!;

    /// <summary>For whoever lays out the level: call it once both ends stand where they should.</summary>
    public void Connect()
    {
        var (entrance, landing, cable) = (_entry.SceneObject, _landing.SceneObject, _shaft.SceneObject);
        entrance.Rotation = Quaternion.Facing((landing.Position - entrance.Position).Flat);
        landing.Rotation = Quaternion.Facing((entrance.Position - landing.Position).Flat);

        var (start, end) = (_entry._ziplinePoint.Position, _landing._ziplinePoint.Position);
        cable.Position = (start + end) / 2;
        cable.Rotation = Quaternion.Facing(end - start) * Quaternion.FromEuler(90, 0, 0);
        cable.LocalScale = new Vector3(CableThickness, Vector3.Distance(start, end) / 2, CableThickness);

        entrance.Require<LadderController>().SetupZipline(_entry, _landing);
        (_entry._navMeshLink.End, _entry._navMeshLink.IsOneWay) = (_landing.exitPoint, true);
    }
}
