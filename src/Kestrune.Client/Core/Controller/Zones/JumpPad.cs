namespace Kestrune.Core.Controller;

/// <summary>Whoever steps on it jumps higher for a moment.</summary>
public sealed class JumpPad : ArenaBaseController, ITriggerListener
{
    private const float BoostSeconds = 0.75f;

    /// <summary>Half of the share by which a jump grows.</summary>
    public float jumpBoostPercentage = 0.25f;

    public void OnTriggerEnter(Collider other)
    {
        if (other.TryGetCharacter(out var character))
        {
            character.deets.AddExpiringMultiplier(
                CharacterDeetType.JumpHeight, 2 * jumpBoostPercentage, GetHashCode(), BoostSeconds);
        }
    }
}
