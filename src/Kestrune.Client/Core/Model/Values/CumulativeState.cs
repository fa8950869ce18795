namespace Kestrune.Core.Model;

/// <summary>True while it has been raised more often than lowered.</summary>
public struct CumulativeState
{
    private int _value;

    public void Inc() => _value++;
    public void Dec() => _value--;

    public static implicit operator bool(CumulativeState state) => state._value > 0;
}
