namespace Kestrune.UI;

/// <summary>Moves a cut-out onto a named object, and gives it the background to cut.</summary>
public sealed class CutoutMaskChildBehaviour : Behaviour
{
    internal Template _childTemplate = null!;
    internal string _cutoutMaskReferenceName = "";

    /// <summary>When set, the image of this name below the object is the place to be.</summary>
    internal string _childName = "";

    private UiRect? _childBackground;

    protected override void OnEnable()
    {
        if (FindPlace() is { } place)
            SceneObject.SetPose(place.Position, place.Rotation);
        _childBackground = _childTemplate.Instantiate(Vector3.Zero, Quaternion.Identity, SceneObject).Rect;
    }

    protected override void OnDisable() => _childBackground?.SceneObject.Destroy();

    private SceneObject? FindPlace()
    {
        var reference = World.Current.Scenes.Roots.Select(FindReference).FirstOrDefault(found => found is not null);
        return _childName == ""
            ? reference
            : reference?.GetAllInChildren<UiImage>().Find(image => image.SceneObject.Name == _childName)?.SceneObject;
    }

    private SceneObject? FindReference(SceneObject root) =>
        !root.IsActive ? null
        : root.Name == _cutoutMaskReferenceName ? root
        : root.Children.ToArray().Select(FindReference).FirstOrDefault(found => found is not null);
}
