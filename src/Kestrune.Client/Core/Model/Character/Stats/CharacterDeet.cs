namespace Kestrune.Core.Model;

/// <summary>One stat of a character. The sums and the total change only when the table updates.</summary>
public struct CharacterDeet(float baseValue)
{
    public readonly float baseValue = baseValue;
    public readonly BoonCollection multiplyingBoons = new();
    public readonly BoonCollection addingBoons = new();

    public float additiveBaseBonus { get; private set; }

    /// <summary>1 plus every multiplier.</summary>
    public float multipliers { get; private set; } = 1;

    public float minMultiplier { get; private set; }
    public float maxMultiplier { get; private set; }
    public float total { get; private set; } = baseValue;

    /// <summary>Speed changes do not stack: only the strongest speed-up and the strongest slow count.</summary>
    public readonly float velocityFactor => (1 + maxMultiplier) * (1 + minMultiplier);

    public void UpdateGranularFields()
    {
        (additiveBaseBonus, multipliers, minMultiplier, maxMultiplier) = (0, 1, 0, 0);
        foreach (var boon in addingBoons)
            additiveBaseBonus += boon.value;
        foreach (var boon in multiplyingBoons)
        {
            multipliers += boon.value;
            minMultiplier = MathF.Min(minMultiplier, boon.value);
            maxMultiplier = MathF.Max(maxMultiplier, boon.value);
        }
    }

    public void CalculateTotalsByDeetType(CharacterDeetType type) => total = type == CharacterDeetType.MovementSpeed
        ? baseValue * velocityFactor
        : (baseValue + additiveBaseBonus) * multipliers;
}
