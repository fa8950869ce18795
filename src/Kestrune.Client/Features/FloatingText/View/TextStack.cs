namespace Kestrune.FeatureFloatingText.View;

/// <summary>
/// Where a text stands among the same words shown just before it from the same place: so many lines over the first,
/// and drifting with it, so that the stack rises as one and no line crosses another.
/// </summary>
/// <param name="lines">Lines above the first of the stack; zero for a text that starts a stack of its own.</param>
/// <param name="end">The end of the stack's drift; none for a text that draws its own.</param>
/// <param name="driftSeconds">How far into its drift the stack is.</param>
public readonly record struct TextStack(int lines, Vector3? end = null, float driftSeconds = 0);
