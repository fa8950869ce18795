namespace Kestrune.Engine.Navigation;

/// <summary>
/// A behaviour that the bake consults for the colliders on and below its object. The nearest one holds.
/// </summary>
public interface INavigationModifier
{
    int Area { get; }
    bool IsIgnored { get; }
}
