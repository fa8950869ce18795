namespace Kestrune.Core.Controller;

/// <summary>Sits at the top of a level object, so that the controllers below know what belongs to it.</summary>
public sealed class TemplateInstanceTop : Behaviour, IPrefabInstanceTop;
