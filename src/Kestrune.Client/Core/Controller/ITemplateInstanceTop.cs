namespace Kestrune.Core.Controller;

/// <summary>Sits at the top of a level object, so that the controllers below know what belongs to it.</summary>
public interface ITemplateInstanceTop
{
    SceneObject SceneObject { get; }
}

public sealed class TemplateInstanceTop : Behaviour, ITemplateInstanceTop;
