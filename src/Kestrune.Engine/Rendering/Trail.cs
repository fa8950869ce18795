namespace Kestrune.Engine.Rendering;

/// <summary>A ribbon along the way its object came. It starts at the object, and thins and fades to its end.</summary>
public sealed class Trail : Ribbon
{
    private const float Spacing = 0.08f;

    private readonly List<(Vector3 Position, float Time)> _marks = [];

    public Trail(Blend blend = Blend.Alpha) : base(blend)
    {
        WidthAlong = Curve.Ramp(1, 0);
        ColorAlong = new Gradient(Color.White, Color.White.WithAlpha(0));
    }

    /// <summary>How long a point of it lasts.</summary>
    public float Seconds { get; set; } = 0.3f;

    private protected override int PointCount => _marks.Count + 1;

    /// <summary>Call after a teleport, or the trail spans the jump.</summary>
    public void Clear() => _marks.Clear();

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    protected override void OnLateUpdate()
    {
        while (_marks.Count > 0 && Clock.Now - _marks[0].Time > Seconds)
            _marks.RemoveAt(0);
        if (_marks.Count == 0 || Vector3.Distance(_marks[^1].Position, SceneObject.Position) > Spacing)
            _marks.Add((SceneObject.Position, Clock.Now));
    }

    private protected override Vector3 PointAt(int index) =>
        index == 0 ? SceneObject.Position : _marks[^index].Position;
}
