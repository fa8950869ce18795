/*
 * Declares the anchor types, which add no members and differ in their type and base class. Those
 * built directly on PuppetHook only hold an object, and their Get reports a missing or mistyped
 * one and returns null. Those built on LocatorHook also register with the character's CharacterVFX
 * on initialization.
 */
namespace Kestrune.Core.Model;

// The anchors of a rig. Each is a class of its own because containers find components by type.

public sealed class WeaponHook(Game game, Arena arena, Character character, EngineObject? hook)
    : PuppetHook(game, arena, character, hook);

public sealed class SecondaryWeaponHook(Game game, Arena arena, Character character, EngineObject? hook)
    : PuppetHook(game, arena, character, hook);

public sealed class CastingHook(Game game, Arena arena, Character character, EngineObject? hook)
    : PuppetHook(game, arena, character, hook);

public sealed class ProjectileLaunchingHook(Game game, Arena arena, Character character, EngineObject? hook)
    : PuppetHook(game, arena, character, hook);

public sealed class ProjectileHitHook(Game game, Arena arena, Character character, EngineObject? hook)
    : PuppetHook(game, arena, character, hook);

public sealed class CharacterUpperOutlierHook(Game game, Arena arena, Character character, EngineObject? hook)
    : PuppetHook(game, arena, character, hook);

public sealed class CharacterLowerOutlierHook(Game game, Arena arena, Character character, EngineObject? hook)
    : PuppetHook(game, arena, character, hook);

public sealed class AbilityVFXSlot1Hook(Game game, Arena arena, Character character, EngineObject? hook)
    : PuppetHook(game, arena, character, hook);

public sealed class AbilityVFXSlot2Hook(Game game, Arena arena, Character character, EngineObject? hook)
    : PuppetHook(game, arena, character, hook);

public sealed class AbilityVFXSlot3Hook(Game game, Arena arena, Character character, EngineObject? hook)
    : PuppetHook(game, arena, character, hook);

/// <summary>
/// The class passes itself as the type argument, which is the type registered as the locator. The
/// constraint would also accept another locator hook, so a copied declaration with the old argument
/// compiles but registers the wrong type.
/// </summary>
public sealed class RightHandHook(Game game, Arena arena, Character character, EngineObject? hook)
    : LocatorHook<RightHandHook>(game, arena, character, hook, "rightHandHook");

public sealed class LeftHandHook(Game game, Arena arena, Character character, EngineObject? hook)
    : LocatorHook<LeftHandHook>(game, arena, character, hook, "leftHandHook");

/// <summary>
/// The string is the name given to CharacterVFX and is independent of the class name, so renaming
/// the class leaves the locator name as it was.
/// </summary>
public sealed class UpperBodyHook(Game game, Arena arena, Character character, EngineObject? hook)
    : LocatorHook<UpperBodyHook>(game, arena, character, hook, "upperBodyHook");
