using System.Runtime.InteropServices;

namespace Kestrune.Engine.Navigation;

/// <summary>What is solid in each column of the grid.</summary>
internal sealed class SlabField(GroundGrid layout, BakeSettings settings)
{
    // So many links fill a block: the last block's room is all that stands empty.
    private const int BlockSize = 1 << 14;

    // Each column is a chain through one list of links, kept in blocks so that it grows without copying; 0 ends it.
    private readonly int[] _heads = new int[layout.Count];
    private readonly List<(Slab Slab, int Next)[]> _blocks = [];
    private readonly List<Slab> _column = [];
    private int _links = 1;

    public void Add(int x, int z, Slab slab)
    {
        if (_links / BlockSize == _blocks.Count)
            _blocks.Add(new (Slab, int)[BlockSize]);
        ref var head = ref _heads[layout.Column(x, z)];
        Link(_links) = (slab, head);
        head = _links++;
    }

    /// <summary>
    /// A column's slabs from the bottom up, with those that touch made one. Valid until the next call.
    /// </summary>
    public ReadOnlySpan<Slab> Merged(int column)
    {
        _column.Clear();
        for (var link = _heads[column]; link != 0; link = Link(link).Next)
            _column.Add(Link(link).Slab);
        var slabs = CollectionsMarshal.AsSpan(_column);
        if (slabs.Length < 2)
            return slabs;

        slabs.Sort(static (a, b) => a.Bottom.CompareTo(b.Bottom));
        FillClosedMeshes(slabs);
        var last = 0;
        foreach (var slab in slabs[1..])
        {
            if (slab.Bottom > slabs[last].Top + 0.01f)
                slabs[++last] = slab;
            else
                slabs[last] = Join(slabs[last], slab);
        }

        return slabs[..(last + 1)];
    }

    // Between a face that looks down and the next of its mesh that looks up lies the inside of a rock.
    private static void FillClosedMeshes(Span<Slab> slabs)
    {
        for (var i = 0; i < slabs.Length; i++)
        {
            for (var above = i + 1; slabs[i].Mesh < 0 && above < slabs.Length; above++)
            {
                if (slabs[above].Mesh == -slabs[i].Mesh)
                    slabs[i] = new Slab(slabs[i].Bottom, MathF.Max(slabs[i].Top, slabs[above].Bottom), Slab.Steep);
            }
        }
    }

    // The higher top decides, unless it is only a steep lip on ground that one can stand on.
    private Slab Join(Slab a, Slab b)
    {
        var (low, high) = a.Top < b.Top ? (a, b) : (b, a);
        var rise = high.Top - low.Top;
        if (high.Area == Slab.Steep && rise <= settings.StepHeight && low.Area != Slab.Steep)
            return low with { Bottom = a.Bottom };
        var isTie = rise < 0.01f && low.Area != Slab.Steep;
        return new Slab(a.Bottom, high.Top, isTie ? Math.Max(low.Area, high.Area) : high.Area);
    }

    private ref (Slab Slab, int Next) Link(int link) => ref _blocks[link / BlockSize][link % BlockSize];
}
