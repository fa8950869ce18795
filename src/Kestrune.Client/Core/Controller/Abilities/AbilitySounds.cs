/*
 * Plays optional sounds at a character, an object or a point, dropping a null sound just before it
 * would be queued.
 */
namespace Kestrune.Core.Controller;

/// <summary>Abilities' sounds are all optional, and all have a place.</summary>
public static class AbilitySounds
{
    /// <summary>
    /// Gives 1 when nobody is focused or the caster is, otherwise the environment's reduced volume.
    /// </summary>
    public static float VolumeOf(this FocusedCharacter focus, Character caster) =>
        focus.focus is null || focus.IsThisCharacter(caster)
            ? 1
            : focus.game.environmentalData.percentualVolumeForNonFocused;

    public static void PlayOn(this AudioEventData? sound, Character character, float volume)
    {
        // A character who is disabled, or whose main hook is absent or disabled, makes no sound.
        if (character.enabled && character.components.GetOptional<CharacterMainHook>() is { enabled: true })
            sound.PlayOn(character.transform, volume);
    }

    public static void PlayOn(this AudioEventData? sound, SceneObject place, float volume = 1)
    {
        if (sound is not null)
            AudioServiceController.singleton?.Enqueue3DSfx(sound, place, volume);
    }

    public static void PlayAt(this AudioEventData? sound, Vector3 position, float volume = 1)
    {
        if (sound is not null)
            AudioServiceController.singleton?.Enqueue3DSfx(sound, position, volume, distanceCheck: true);
    }
}
