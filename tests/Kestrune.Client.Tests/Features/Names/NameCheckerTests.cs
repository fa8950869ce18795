/*
 * Checks that NameChecker.FindProblem returns null for a usable name and otherwise a message that
 * tells which rule was broken.
 */
using Kestrune.FeatureNames;

namespace Kestrune.Client.Tests;

public sealed class NameCheckerTests
{
    /// <summary>
    /// "Sir Zoë_12-b" has exactly 12 characters and passes, while "Abe" has 3 and "Thirteen_long"
    /// 13. "Grapefruit" and "Ash Fucus" guard against refusing harmless words for the letters
    /// inside them.
    /// </summary>
    [Theory]
    [InlineData("Abel", null)]
    [InlineData("Sir Zoë_12-b", null)]
    [InlineData("Grapefruit", null)]
    [InlineData("Abe", "4 to 12")]
    [InlineData("Thirteen_long", "4 to 12")]
    [InlineData("<b>Bold</b>", "letters and digits")]
    [InlineData("Two  gaps", "letters and digits")]
    [InlineData("Robin\n", "letters and digits")]
    [InlineData("Player 42", "not available")]
    [InlineData("The 4dm1n", "not available")]
    [InlineData("mode-rator", "not available")]
    [InlineData("Bigshitter", "not available")]
    [InlineData("Ash Fucus", null)]
    public void Names_are_judged(string name, string? problem)
    {
        if (problem is null)
            Assert.Null(NameChecker.FindProblem(name));
        else
            Assert.Contains(problem, NameChecker.FindProblem(name));
    }
}
