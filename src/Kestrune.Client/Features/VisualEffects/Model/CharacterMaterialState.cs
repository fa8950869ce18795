/*
 * Lists the states of a character's material, with Unknown as the default value.
 */
namespace Kestrune.FeatureVisualEffects.Model;

public enum CharacterMaterialState
{
    Unknown,
    Opaque,
    Transparent,
    Hidden,
}
