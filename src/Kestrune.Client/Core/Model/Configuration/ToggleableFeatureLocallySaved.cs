/*
 * Keeps an on/off switch in the preferences rather than in a field, so a read takes the stored
 * value and a write both stores and announces it.
 */
namespace Kestrune.Core.Model;

/// <summary>A switch that lives in the preferences, as 1 or 0 under its name.</summary>
public sealed class ToggleableFeatureLocallySaved : ToggleableFeature
{
    public ToggleableFeatureLocallySaved(string featureName, bool defaultValue) : base(featureName)
    {
        // A choice already stored wins over the default.
        if (defaultValue && !preferences.Has(featureName))
            preferences.Set(featureName, 1);
    }

    public override bool isOn
    {
        get => preferences.GetInt(featureName) > 0;
        set
        {
            // Stored before the base setter announces the change, so a listener that reads isOn
            // during the call sees the new value.
            preferences.Set(featureName, value ? 1 : 0);
            base.isOn = value;
        }
    }

    private static Preferences preferences => World.Current.Preferences;
}
