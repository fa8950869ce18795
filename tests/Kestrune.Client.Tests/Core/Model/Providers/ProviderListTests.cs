/*
 * Records when providers start and end as they enter and leave a list. Adding to a list that is
 * not enabled only stores the provider; enabling starts the stored ones in order, and from then on
 * each starts when added.
 */
namespace Kestrune.Client.Tests;

public sealed class ProviderListTests : WorldTest
{
    private readonly Game _game = new();
    private readonly List<string> _trace = [];

    [Fact]
    public void Providers_start_with_the_list_and_end_once_they_have_left_it()
    {
        var list = new ProviderList<Provider>(_game);
        var (a, b, c) = (Make("a", list), Make("b", list), Make("c", list));
        // Adding `a` twice returns its existing index 0 and does not store it again.
        Assert.Equal((0, 0, 1), (list.AddProvider(a), list.AddProvider(a), list.AddProvider(b)));
        Expect("");

        _game.components.AddEnabled(list);
        Expect("+a +b");
        Assert.Equal(2, list.AddProvider(c));
        Expect("+c");

        // With three providers the valid indexes are 0 to 2; anything outside gives null and ends
        // nothing.
        Assert.Equal((null, null), (list.RemoveProviderAt(-1), list.RemoveProviderAt(3)));
        Assert.Same(a, list.RemoveProvider(a));
        Expect("-a");
        Assert.Equal(2, list.AddProvider(a));
        list.Destroy();
        // The first "+a" comes from adding it again, which put it last. `Destroy` ends providers
        // while they are still listed, unlike `RemoveProvider`, which takes them out first.
        Expect("+a -b listed -c listed -a listed");
        Assert.Equal(0, list.Count);
    }

    private Provider Make(string name, ProviderList<Provider> list) => new(name, list, _trace);

    /// <summary>
    /// Clears the trace after comparing, so each call covers only what happened since the one
    /// before.
    /// </summary>
    private void Expect(string trace)
    {
        Assert.Equal(trace, string.Join(' ', _trace));
        _trace.Clear();
    }

    /// <summary>Notes its start and its end, and whether it was still listed when it ended.</summary>
    private sealed class Provider(string name, ProviderList<Provider> list, List<string> trace) : IProvider
    {
        public void HandleInitialize() => trace.Add($"+{name}");

        public void HandleDestroy() => trace.Add(list.HasProvider(this) ? $"-{name} listed" : $"-{name}");
    }
}
