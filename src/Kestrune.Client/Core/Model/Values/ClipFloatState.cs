namespace Kestrune.Core.Model;

/// <summary>A number that can only go down.</summary>
public struct ClipFloatState(float initialValue)
{
    private float _value = initialValue;

    public void Clip(float clipValue) => _value.Min(clipValue);

    public static implicit operator float(ClipFloatState state) => state._value;
}
