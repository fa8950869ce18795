namespace Kestrune.Core.Model;

/// <summary>Which peer may set a replicated property.</summary>
public enum PropertyAuthority
{
    /// <summary>The peer that simulates the property's owner.</summary>
    Local = 0,

    Master = 1,
}
