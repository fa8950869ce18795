namespace Kestrune.Core.Controller;

/// <summary>One kind of shake, carried by the puppet or effect that causes it.</summary>
public sealed class CameraShaker : Behaviour
{
    public float duration = 0.5f;
    public float posMagnitude = 0.25f;
    public float dirMagnitude = 0.25f;
    public float noiseFrequency = 5;
    public float minFalloffDist = 20;
    public float maxFalloffDist = 70;
    public bool falloff = true;
    public bool onlyAffectsLocalPlayer = true;

    /// <summary>Without an attacker it always shakes.</summary>
    public void Shake(Character? attacker) =>
        Shake(attacker is null || attacker.puppetController?.IsFocusedCharacter(attacker) == true);

    public void Shake(bool isLocalPlayer)
    {
        if (onlyAffectsLocalPlayer && !isLocalPlayer)
            return;

        CameraShake.ShakeAll(new CameraShake.ShakeProperties(
            duration, posMagnitude, dirMagnitude, noiseFrequency, falloff, minFalloffDist, maxFalloffDist));
    }
}
