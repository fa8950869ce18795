namespace Kestrune.Engine.Physics;

/// <summary>Which layers collide and trigger with which; at first all with all. Set it before scenes load.</summary>
public sealed class LayerMatrix
{
    private readonly LayerMask[] _met = [.. Enumerable.Repeat(LayerMask.All, Layers.Count)];

    public bool this[int layer, int other]
    {
        get => _met[layer].Contains(other);
        set
        {
            Set(layer, other, value);
            Set(other, layer, value);
        }
    }

    public LayerMask MetBy(int layer) => _met[layer];

    /// <summary>Makes a layer meet these layers and no others.</summary>
    public void Restrict(int layer, LayerMask met)
    {
        for (var other = 0; other < Layers.Count; other++)
            this[layer, other] = met.Contains(other);
    }

    private void Set(int layer, int other, bool meet) =>
        _met[layer] = meet ? _met[layer] | LayerMask.Of(other) : _met[layer] & ~LayerMask.Of(other);
}
