/*
 * Tells water and lava splashes apart, with None as the default value.
 */
namespace Kestrune.Core.Model;

public enum SplashType
{
    None,
    Water,
    Lava,
}
