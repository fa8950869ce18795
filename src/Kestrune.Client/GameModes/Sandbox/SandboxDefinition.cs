/*
 * Adds nothing to GameModeDefinition, but gives Sandbox its own definition type.
 */
namespace Kestrune.GameModeSandbox;

public sealed class SandboxDefinition : GameModeDefinition;
