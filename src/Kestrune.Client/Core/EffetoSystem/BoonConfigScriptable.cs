namespace Kestrune.Core.EffetoSystem;

/// <summary>What an area does to those who stand in it. The static data can replace the authored numbers.</summary>
public sealed class BoonConfigScriptable
{
    private const float VerificationInterval = 3600;

    public string boonId = "";
    public string displayName = "";
    public float durationSeconds;
    public float timeBetweenTicks;
    public float value;
    public float size;
    public CombatFlags combatFlags;

    private float verificationExpiringTime;

    /// <summary>Call it before reading the numbers.</summary>
    public void VerifyBoonOverride()
    {
        if (Clock.Now < verificationExpiringTime)
            return;
        verificationExpiringTime = Clock.Now + VerificationInterval;
        var tuning = Array.FindLast(
            Game.GetInstance().staticData.boonOverrides ?? [], entry => entry.basic.codeName == boonId);
        if (tuning is null)
            return;
        (displayName, durationSeconds) = (tuning.basic.displayName, tuning.durationSeconds);
        (timeBetweenTicks, value, size) = (tuning.timeBetweenTicks, tuning.value, tuning.size);
    }
}
