namespace Kestrune.Core.Model;

/// <summary>A named switch that starts on. Every write is announced, even one that changes nothing.</summary>
public class ToggleableFeature(string featureName)
{
    private bool _isOn = true;

    public string featureName { get; } = featureName;

    public virtual bool isOn
    {
        get => _isOn;
        set
        {
            _isOn = value;
            FeaturesToggled.OnFeaturesToggledChanged.Invoke(this);
        }
    }
}
