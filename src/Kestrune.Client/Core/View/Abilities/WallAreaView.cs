namespace Kestrune.Core.View;

/// <summary>A wall of segments a metre wide, along its object's X axis. It is built when it starts.</summary>
public sealed partial class WallAreaView : BaseViewBehaviour
{
    public const float SEGMENT_WIDTH = 1;

    internal BoxCollider _Collider = null!;

    /// <summary>Only on a wall whose collider is a trigger.</summary>
    internal ColliderTriggerRetranslator? _TriggerRetranslator;

    /// <summary>A unit cube around its origin.</summary>
    internal Template _WallSegmentTemplate = null!;

    internal float _verticalOffset;

    private readonly List<SceneObject> _segments = [];
    private readonly HashSet<Collider> _ignorableColliders = [];
    private bool _fitToEnvironment;
    private bool _isAllied;
    private Vector3 _size;
    private Action? _onNavigationChanged;

    /// <summary>The one character who can see through it.</summary>
    public int casterViewId { get; set; }

    public ColliderTriggerRetranslator? TriggerRetranslator => _TriggerRetranslator;

    /// <summary>The count is always odd, so that one segment is in the middle.</summary>
    private int segmentsPerSide => (int)_size.X / 2;

    /// <summary>Must be called before the wall starts.</summary>
    public void Setup(bool fitToEnvironment, Vector3 size, Action? onNavigationChanged = null) =>
        (_fitToEnvironment, _size, _onNavigationChanged) = (fitToEnvironment, size, onNavigationChanged);

    /// <summary>Lets a collider through until the wall is disabled.</summary>
    public void Ignore(Collider collider)
    {
        if (_ignorableColliders.Add(collider))
            _Collider.Ignore(collider);
    }

    public void SwapTo(bool isAllied)
    {
        _isAllied = isAllied;
        foreach (var segment in _segments)
            segment.Get<WallSegmentView>()?.ChangeAlignment(isAllied);
    }

    protected override void OnStart()
    {
        var center = InstantiateSegment(SceneObject.Position + Vector3.Up * (_size.Y / 2));
        var left = BuildSide(center, -center.Right);
        var right = BuildSide(center, center.Right);
        _Collider.Size = _size with { X = (left + right + 1) * SEGMENT_WIDTH };
        _Collider.Center += new Vector3((right - left) * SEGMENT_WIDTH / 2, center.LocalPosition.Y, 0);
        _Collider.Enabled = true;
        SwapTo(_isAllied);

        // One voice is enough for the whole wall.
        if (center.TryGet(out WallSegmentView? voice))
        {
            voice.PlayPlacementAudio(1);
            voice.StartLoopAudio();
        }

        DisableCrossingNavMeshLinks();
        _onNavigationChanged?.Invoke();
    }

    protected override void OnDisable()
    {
        foreach (var collider in _ignorableColliders.Where(each => each.IsAlive))
            _Collider.Ignore(collider, ignore: false);
        _ignorableColliders.Clear();
        RestoreNavMeshLinks();
        _onNavigationChanged?.Invoke();
    }

    /// <returns>How many segments there was room for.</returns>
    private int BuildSide(SceneObject center, Vector3 direction)
    {
        var count = segmentsPerSide;
        if (_fitToEnvironment && PhysicsWorld.Current.BoxCast(
                new Ray(center.Position, direction), center.LocalScale / 2, center.Rotation, _size.X / 2,
                LayerMask.Of(Layers.Default), out var obstacle))
            count = Math.Min(count, (int)obstacle.Distance);
        for (var i = 1; i <= count; i++)
            InstantiateSegment(center.Position + direction * (i * SEGMENT_WIDTH));
        return count;
    }

    private SceneObject InstantiateSegment(Vector3 position)
    {
        var segment = _WallSegmentTemplate.Instantiate(
            position + Vector3.Up * _verticalOffset, SceneObject.Rotation, SceneObject);
        segment.LocalScale = _size with { X = SEGMENT_WIDTH };
        segment.Get<NavigationObstacle>()?.Enabled = true;
        _segments.Add(segment);
        return segment;
    }
}
