namespace Kestrune.FeatureNavigation.Controller;

/// <summary>Whether a collider exists in a match, and whether the mesh is baked around it.</summary>
public readonly record struct ColliderSettings(bool runtime, bool navMeshGeneration)
{
    public static ColliderSettings CreateDefault() => new(true, true);
}

public interface INavigationCollider
{
    ColliderSettings settings { get; }
}

/// <summary>Marks a collider that is there only for the bake, or only for the match.</summary>
public sealed class NavigationColliderController : Behaviour, INavigationCollider, INavigationModifier
{
    internal ColliderSettings _settings = ColliderSettings.CreateDefault();

    public ColliderSettings settings => _settings;
    public bool IsIgnored => !_settings.navMeshGeneration;
    public int Area => Navigation.WALKABLE_AREA;

    // The mesh is baked as the scene opens, so the object has to outlast its enabling.
    protected override void OnStart() => SceneObject.ActiveSelf = _settings.runtime;
}
