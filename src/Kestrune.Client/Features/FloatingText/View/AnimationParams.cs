namespace Kestrune.FeatureFloatingText.View;

/// <summary>How one floating text moves: where from, in what colour, and to which end of its drift.</summary>
public struct AnimationParams
{
    public Color color;
    public SceneObject? owner;
    public bool pinnedToOwner;

    /// <summary>In the world; for a text that follows nothing.</summary>
    public Vector3 originPosition;

    /// <summary>Where the drift ends, in canvas units from where it began.</summary>
    public Vector3 end;

    public bool noFullCharHeightAdjustment;

    /// <summary>For a text that follows its owner.</summary>
    public void Set(SceneObject? owner, Color color, Vector2 end, float meanOffset)
    {
        (this.owner, pinnedToOwner, this.color, noFullCharHeightAdjustment) = (owner, owner is not null, color, false);
        this.end = GenerateRandomEndPosition(end, meanOffset);
    }

    /// <summary>For a text that stays at a place.</summary>
    public void Set(bool noFullCharHeightAdjustment, Color color, Vector3 originPosition, Vector2 end, float meanOffset)
    {
        (owner, pinnedToOwner, this.color) = (null, false, color);
        (this.noFullCharHeightAdjustment, this.originPosition) = (noFullCharHeightAdjustment, originPosition);
        this.end = GenerateRandomEndPosition(end, meanOffset);
    }

    /// <summary>Up to half the spread to either side, and up to all of it upwards.</summary>
    public static Vector3 GenerateRandomEndPosition(Vector2 end, float meanOffset) =>
        new(end.X + (QVRandom.NextFloat() - 0.5f) * meanOffset, end.Y + QVRandom.NextFloat() * meanOffset, 1);
}
