using System.Runtime.InteropServices;

namespace Kestrune.Engine.Animation;

/// <summary>An animator's parameters. One that the graph never mentions is kept too, so that it reads back.</summary>
internal sealed class ParameterSet(IEnumerable<AnimatorParameter> declared)
{
    private readonly List<AnimatorParameter> _all = [.. declared];

    // The names that some transition's condition reads.
    private readonly HashSet<AnimationName> _watched = [];

    public ReadOnlySpan<AnimatorParameter> All => CollectionsMarshal.AsSpan(_all);

    /// <summary>Changes whenever a watched parameter takes another value, and at no other time.</summary>
    public int Version { get; private set; }

    public float this[AnimationName name] => IndexOf(name) is >= 0 and var index ? _all[index].Value : 0;

    public void Set(AnimatorParameter parameter)
    {
        var index = IndexOf(parameter.Name);
        var before = index >= 0 ? _all[index].Value : 0;
        if (index >= 0)
            _all[index] = _all[index] with { Value = parameter.Value };
        else
            _all.Add(parameter);
        if (!(before == parameter.Value) && _watched.Contains(parameter.Name))
            Version++;
    }

    /// <summary>From now on a change of this parameter counts in <see cref="Version"/>.</summary>
    public void Watch(AnimationName name)
    {
        if (_watched.Add(name))
            Version++;
    }

    public void ClearTriggers()
    {
        foreach (ref var parameter in CollectionsMarshal.AsSpan(_all))
        {
            if (parameter.Kind != ParameterKind.Trigger || parameter.Value == 0)
                continue;
            parameter = parameter with { Value = 0 };
            if (_watched.Contains(parameter.Name))
                Version++;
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
