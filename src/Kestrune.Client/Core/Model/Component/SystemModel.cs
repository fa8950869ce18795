namespace Kestrune.Core.Model;

/// <summary>The base of data holders that belong to the application and not to gameplay.</summary>
public class SystemModel;
