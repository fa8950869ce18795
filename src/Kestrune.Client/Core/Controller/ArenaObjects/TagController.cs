namespace Kestrune.Core.Controller;

/// <summary>A marker with no behaviour: it names the role of its object in a scene.</summary>
public class TagController : Behaviour;

public sealed class ArtContainerController : TagController;

public sealed class RootController : TagController;

public sealed class SceneContainerController : TagController;

public sealed class StructureController : TagController;

/// <summary>Marks helper volumes for lighting, which are switched off when a match begins.</summary>
public sealed class BakedLightingTagController : TagController;

/// <summary>Marks an object that must keep the default local pose.</summary>
public sealed class LocalTransformMustBeDefaultController : Behaviour;
