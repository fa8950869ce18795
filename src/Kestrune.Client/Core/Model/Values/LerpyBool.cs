namespace Kestrune.Core.Model;

/// <summary>A flag that flips only once enough samples have disagreed with it.</summary>
public struct LerpyBool
{
    private SmoothedFloat _smoothed;

    public static bool GetBoolValue(float fValue) => fValue > 0.5f;

    public bool Sample(bool value, float weight) => GetBoolValue(_smoothed.Sample(value.ToFloat(), weight));
    public void Reset() => _smoothed.Reset();

    public static implicit operator bool(LerpyBool flag) => GetBoolValue(flag._smoothed);
}
