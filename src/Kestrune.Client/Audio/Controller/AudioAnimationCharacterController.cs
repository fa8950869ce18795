/*
 * Passes a clip's footstep event on to the puppet's audio controller while the puppet is grounded
 * and moving.
 */
namespace Kestrune.Audio;

/// <summary>Turns the footfalls of a puppet's clips into footsteps.</summary>
public sealed class AudioAnimationCharacterController : CharacterAudioController
{
    public float minimumForwardMotion = 0.1f;

    internal PuppetAnimationController _puppetAnimationController = null!;

    public void AEFootStep()
    {
        // By default a forwardMotion of 0.1 is heard and 0.05 is not.
        if (_puppetAnimationController is { airborne: false, moving: true } puppet
            && puppet.forwardMotion >= minimumForwardMotion)
            character.puppetController?.audioController?.PlayFootStep();
    }
}
