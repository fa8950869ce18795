/*
 * Provides the shared start and end of a locator. Initialising runs the fixed hook, then the
 * dynamic one, and enables the components only after both have added theirs. Destroying disables
 * them all.
 */
namespace Kestrune.Core.Controller;

/// <summary>A locator of controller-side services, in a root container apart from the game's.</summary>
public abstract class Services : Component, IComponentContainerOwner
{
    protected Services()
    {
        components = new ComponentContainer("ServiceComponents", this);
        lifecycle.onInitialize += HandleInitialize;
        lifecycle.onDestroy += components.DisableAll;
    }

    public ComponentContainer components { get; }

    /// <summary>
    /// Returns the locator that it has just enabled, so a factory can construct and enable in one
    /// expression.
    /// </summary>
    protected static T Enabled<T>(T locator) where T : Services
    {
        locator.MustEnable();
        return locator;
    }

    protected virtual void InitializeFixedServices() { }
    protected virtual void InitializeDynamicServices() { }

    private void HandleInitialize()
    {
        InitializeFixedServices();
        InitializeDynamicServices();
        components.EnableAll();
    }
}
