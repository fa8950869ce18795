namespace Kestrune.Engine.Navigation;

/// <summary>
/// Says what the colliders on and below its object mean to the bake. A solid collider's top takes the area; a trigger
/// gives it to the ground that it touches.
/// </summary>
public sealed class NavigationModifier : Behaviour, INavigationModifier
{
    public int Area { get; set; }
    public bool IsIgnored { get; set; }
}
