/*
 * Announces platform state changes; FakePlatform stores the new state before raising
 * OnStateChanged.
 */
namespace Kestrune.Core.Model;

public sealed class MobilePlatformEvents : Events
{
    public Event<PlatformState> OnStateChanged = new();
}
