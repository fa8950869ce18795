namespace Kestrune.Core;

/// <summary>The subscription data of events that have none.</summary>
public readonly struct NoEventFeature;
