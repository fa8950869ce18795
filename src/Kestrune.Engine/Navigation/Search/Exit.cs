namespace Kestrune.Engine.Navigation;

/// <summary>A way out of a patch: a stretch of its edge, from left to right as one leaves, or a link.</summary>
/// <param name="A">The left end, or where the link starts.</param>
/// <param name="B">The right end, or where the link lands.</param>
internal readonly record struct Exit(Patch To, Vector3 A, Vector3 B, int? LinkArea = null)
{
    public bool IsLink => LinkArea is not null;
}
