using System.Runtime.InteropServices;

namespace Kestrune.Engine.Animation;

/// <summary>An animator's parameters. One that the graph never mentions is kept too, so that it reads back.</summary>
internal sealed class ParameterSet(IEnumerable<AnimatorParameter> declared)
{
    private readonly List<AnimatorParameter> _all = [.. declared];

    public ReadOnlySpan<AnimatorParameter> All => CollectionsMarshal.AsSpan(_all);

    public float this[AnimationName name] => IndexOf(name) is >= 0 and var index ? _all[index].Value : 0;

    public void Set(AnimatorParameter parameter)
    {
        if (IndexOf(parameter.Name) is >= 0 and var index)
            _all[index] = _all[index] with { Value = parameter.Value };
        else
            _all.Add(parameter);
    }

    public void ClearTriggers()
    {
        foreach (ref var parameter in CollectionsMarshal.AsSpan(_all))
        {
            if (parameter.Kind == ParameterKind.Trigger)
                parameter = parameter with { Value = 0 };
        }
    }

    private int IndexOf(AnimationName name)
    {
        for (var i = 0; i < _all.Count; i++)
        {
            if (_all[i].Name == name)
                return i;
        }

        return -1;
    }
}
