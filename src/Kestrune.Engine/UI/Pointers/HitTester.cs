namespace Kestrune.Engine.UI;

/// <summary>A canvas's switch for the pointer: while it is disabled, nothing below it can be hit.</summary>
public sealed class HitTester : UiBehaviour;
