namespace Kestrune.Core.Controller;

/// <summary>The top of an arena object whose mechanics sit on an object inside it.</summary>
public sealed class ArenaObjectWithMechanicsController : ArenaBaseController, IPrefabInstanceTop;
