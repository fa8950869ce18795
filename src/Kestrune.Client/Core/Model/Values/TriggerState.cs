using Newtonsoft.Json;

namespace Kestrune.Core.Model;

/// <summary>A latch. In JSON it is a plain boolean.</summary>
[JsonConverter(typeof(TriggerStateConverter))]
public struct TriggerState
{
    private bool _value;

    public void Set() => _value = true;
    public void Clear() => _value = false;

    public static implicit operator bool(TriggerState state) => state._value;
}
