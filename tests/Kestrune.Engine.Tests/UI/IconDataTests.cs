/*
 * Compares the icon paths in IconData with those of the Material.Icons package. Kinds that the
 * code names must be in the table and match the package, and any other kind must still be answered
 * from the package.
 */
using Material.Icons;

namespace Kestrune.Engine.Tests.UI;

public sealed class IconDataTests
{
    // Named by the engine, by the game's content (one of them through a file's alias), and by a playtest.
    [Theory]
    [InlineData(MaterialIconKind.ArrowRightThick)]
    [InlineData(MaterialIconKind.SwordCross)]
    [InlineData(MaterialIconKind.GestureSwipe)]
    [InlineData(MaterialIconKind.TreasureChest)]
    public void The_build_tables_every_kind_that_the_code_names(MaterialIconKind kind)
    {
        Assert.True(IconData.IsNamed(kind));
        Assert.Equal(MaterialIconDataProvider.GetData(kind), IconData.Of(kind));
    }

    [Fact]
    public void The_table_holds_the_package_paths_and_no_more_than_the_code_names()
    {
        // Aliases share a value, and GetValues repeats it, so Distinct keeps each kind counted
        // once.
        var tabled = Enum.GetValues<MaterialIconKind>().Distinct().Where(IconData.IsNamed).ToList();
        Assert.InRange(tabled.Count, 100, 400);
        Assert.All(tabled, kind => Assert.Equal(MaterialIconDataProvider.GetData(kind), IconData.Of(kind)));
    }

    [Fact]
    public void A_kind_that_no_code_names_still_comes_from_the_package()
    {
        Assert.False(IconData.IsNamed(MaterialIconKind.Abacus));
        Assert.Equal(MaterialIconDataProvider.GetData(MaterialIconKind.Abacus), IconData.Of(MaterialIconKind.Abacus));
        // The same string object comes back, so the second request does not build the path again.
        Assert.Same(IconData.Of(MaterialIconKind.Abacus), IconData.Of(MaterialIconKind.Abacus));
    }
}
