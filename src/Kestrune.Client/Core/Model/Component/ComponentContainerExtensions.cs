namespace Kestrune.Core.Model;

public static class ComponentContainerExtensions
{
    /// <summary>The owner's component of that type, which must exist and be enabled.</summary>
    public static T Component<T>(this IComponentContainerOwner self) where T : class => self.components.Get<T>();
}
