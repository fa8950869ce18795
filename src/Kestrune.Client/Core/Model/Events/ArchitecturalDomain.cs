namespace Kestrune.Core.Model;

/// <summary>The layer that the owner of a <see cref="Context"/> belongs to.</summary>
public enum ArchitecturalDomain
{
    none = 0,
    foundation = 1,
    model = 2,
    view = 3,
    controller = 4,
}
