namespace Kestrune.Core.Model;

/// <summary>One death.</summary>
/// <param name="killer">May be the dead character itself.</param>
/// <param name="timeOfDeath">A synced time.</param>
public readonly record struct AutopsyReport(Character character, Character? killer, float timeOfDeath);
