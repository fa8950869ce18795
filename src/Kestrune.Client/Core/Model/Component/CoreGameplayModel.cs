namespace Kestrune.Core.Model;

/// <summary>The base of the holders of static gameplay data.</summary>
public class CoreGameplayModel;
