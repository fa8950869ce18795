/*
 * Compares a definition with the needs recorded in these fields and logs one warning for each
 * mismatch found. Check only reports: it neither changes the definition nor stops the ability from
 * being used.
 */
namespace Kestrune.Core.Model;

/// <summary>What an ability's code needs of its definition: an aid for whoever authors the data.</summary>
public sealed class AbilityDefinitionExpects
{
    public bool effectDuration;
    public bool exclusive;
    public bool tappableWhileActive;
    /// <summary>
    /// Null asks for nothing, while true or false must match exactly. The plain flags above are
    /// only enforced when true.
    /// </summary>
    public bool? passive;
    public float minDuration;
    public float maxCooldownDuration = float.MaxValue;
    public List<ExpectedRangeCheck> rangeChecks = [];
    public List<ExpectedMultiRangeCheck> multiRangeChecks = [];

    public void Check(AbilityDefinition definition)
    {
        foreach (var problem in Problems(definition))
            warning($"{definition.basic.codeName}: {problem}");
    }

    private IEnumerable<string> Problems(AbilityDefinition definition)
    {
        if (exclusive && !definition.exclusive)
            yield return "AbilityDefinition should be set exclusive=true";
        if (tappableWhileActive && !definition.tappableWhileActive)
            yield return "AbilityDefinition should be set tappableWhileActive=true";
        if (passive is { } expected && expected != definition.passive)
            yield return $"AbilityDefinition should be set passive={expected}";
        // The source is called now, not when the check was registered, and both bounds are allowed
        // values.
        foreach (var (source, fieldName, min, max) in rangeChecks)
        {
            if (source() < min || source() > max)
                yield return $"AbilityDefinition should have {fieldName} between {min} and {max}";
        }

        foreach (var (source, fieldName, min, max) in multiRangeChecks)
        {
            var values = source();
            // Looks at every level but gives one warning for the whole list, however many levels
            // are outside; an empty list passes.
            if (Enumerable.Range(0, values.Count).Any(level => values[level] < min || values[level] > max))
                yield return $"All values of {fieldName} should be between {min} and {max}";
        }
    }
}
