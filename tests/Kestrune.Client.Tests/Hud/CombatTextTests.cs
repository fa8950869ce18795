/*
 * Checks the combat texts that float over heroes: where they stand, that they stay readable, and
 * which results are told at all. The placement tests put the text display on a canvas, raise texts
 * through the arena's events and then measure the pooled FloatingTextView objects as time is
 * played. They cover stacks of equal words, the limits set by the top bar, a banner and the map,
 * and numbers that must not run together. The telling tests leave the display out: they listen to
 * the arena's text events while attack results and gold changes are raised for the heroes that
 * Heroes spawns.
 */
using Kestrune.Content.Hud;
using Kestrune.Content.Kit;
using Kestrune.FeatureFloatingText.Controller;
using Kestrune.FeatureFloatingText.View;
using Kestrune.FeatureMegaMap.Model;

namespace Kestrune.Client.Tests;

public sealed class CombatTextTests : FightTest
{
    private static readonly Vector3 Here = new(2, 0, 3);

    [Fact]
    public void The_same_words_from_the_same_place_stand_over_one_another_until_the_first_has_drifted()
    {
        var canvas = Ui.Canvas("Texts", 0);
        canvas.Containing(CombatTexts.Display(canvas.Require<UiCanvas>())).Place();

        // Five texts in one instant, so nothing drifts between them. A shift of 0.2 still counts
        // as the same place, while 4 opens a stack of its own.
        var starts = new[]
        {
            Show("MISS", Here),
            Show("MISS", Here + new Vector3(0.2f, 0, 0)),
            Show("12", Here),
            Show("MISS", Here + new Vector3(4, 0, 0)),
            Show("MISS", Here),
        };
        // Only the same words from the same place join a stack; other words over it take the next free line.
        Assert.Equal([0, 1, 0, 0, 2], Newest(5).Select(view => view.stack.lines));
        Assert.Equal([0, 1, 2, 3, 4], starts.Select(start => MathF.Round(start, 3)));

        Play(0.7f);
        Show("MISS", Here);
        Assert.Equal(0, Assert.Single(Newest(1)).stack.lines);
    }

    [Fact]
    public void A_tall_stack_of_the_same_words_rises_no_higher_than_the_top_bar()
    {
        var canvas = Ui.Canvas("Texts", 0);
        canvas.Containing(CombatTexts.Display(canvas.Require<UiCanvas>())).Place();

        var starts = Enumerable.Range(0, 10).Select(_ => Show("MISS", Here)).ToList();
        var view = World.Scenes.FindAll<FloatingTextView>().First();
        // The bar's lower edge, measured up from the canvas's middle and turned into lines of
        // text, the same unit that Show returns.
        var highest = (canvas.Require<UiCanvas>().Rect.Size.Y / 2 - view.ceiling) / view.tmLabel.FontSize;
        Assert.Equal([0, 1, 2], starts[..3]);
        // Bounded on both sides: a stack that stopped short of the bar would fail just like one
        // that ran over it.
        Assert.InRange(starts.Max(), highest - 0.01f, highest + 0.01f);
    }

    [Fact]
    public void A_stack_that_reaches_the_top_bar_keeps_its_lines_apart_as_it_drifts()
    {
        var canvas = Ui.Canvas("Texts", 0);
        canvas.Containing(CombatTexts.Display(canvas.Require<UiCanvas>())).Place();

        // Pressed quickly, then at the pace of a player who keeps trying: the first lines outlast their echo.
        foreach (var pause in (float[])[0.05f, 0.05f, 0.05f, 0.05f, 0.05f, 0.2f, 0.2f, 0.2f, 0.2f, 0.2f, 0.2f])
        {
            Show("Out of Range", Here);
            // Plays each pause in slices of 0.05 and checks after each one, so that a collision
            // between two words is seen. The small margin keeps rounding from adding a slice: a
            // pause of 0.2 gives four.
            for (var waited = 0f; waited < pause - 0.001f; waited += 0.05f)
            {
                Play(0.05f);
                AssertLinesApart();
            }
        }

        void AssertLinesApart()
        {
            var views = World.Scenes.FindAll<FloatingTextView>().Where(view => view.SceneObject.ActiveSelf).ToList();
            // Comparing the animated offsets alone is enough, as the texts all come from the same
            // place.
            var heights = views.Select(view => view.animRoot.AnchoredPosition.Y).Order().ToList();
            var line = views[0].tmLabel.FontSize;
            // Sorted heights are paired with their successors, so each text is held a full line
            // from the next one up.
            Assert.All(heights.Zip(heights.Skip(1)), pair => Assert.True(pair.Second - pair.First >= line - 0.01f));
        }
    }

    [Fact]
    public void Words_over_a_hero_at_the_top_edge_come_down_under_the_top_bar_and_stay_a_stack()
    {
        var canvas = Ui.Canvas("Texts", 0);
        canvas.Containing(CombatTexts.Display(canvas.Require<UiCanvas>())).Place();
        var camera = new SceneObject("Camera").With(new Camera()).Place().Require<Camera>();
        // At 0.97 of the screen's height, a text in its usual place would stand in the top bar.
        var atTopEdge = camera.ViewportToWorld(new Vector3(0.5f, 0.97f, 20));

        Show("37", atTopEdge);
        Show("MISS", atTopEdge);
        Show("MISS", atTopEdge);
        var views = World.Scenes.FindAll<FloatingTextView>().Where(view => view.SceneObject.ActiveSelf).ToList();
        var highest = canvas.Require<UiCanvas>().Rect.Size.Y / 2 - views[0].ceiling;
        // The root stays at the hero, above the limit. The move down is made by the animated part,
        // so only the sum of both gives the place where the words are seen.
        Assert.All(views, view => Assert.True(view.root.AnchoredPosition.Y > highest));
        Assert.All(views, view =>
            Assert.InRange(view.root.AnchoredPosition.Y + view.animRoot.AnchoredPosition.Y, 0, highest + 0.01f));
        // MISS was shown twice, yet only one view still carries it: under the bar the repeat does
        // not leave a second copy standing.
        Assert.Single(views, view => view.tmLabel.Text == "MISS");
    }

    [Fact]
    public void Words_at_the_top_edge_come_down_under_a_banner_while_it_shows_and_only_beneath_it()
    {
        var plates = new List<UiRect>();
        var canvas = Ui.Canvas("Texts", 0);
        // The display and the announcements are handed the same list, and that is how the words
        // learn where a banner stands.
        canvas.Containing(CombatTexts.Display(canvas.Require<UiCanvas>(), plates), Announcements.Build(plates)).Place();
        var camera = new SceneObject("Camera").With(new Camera()).Place().Require<Camera>();
        var before = Top(0.5f, "36");
        Arena.ShowHUDMessage(HUDMessageTypes.FirstBlood, "First blood!");
        Play(0.3f);
        var plate = Assert.Single(plates, each => each.SceneObject.IsActive).ScreenArea;
        // A control: unless the words reached into the banner's area before it came, the checks
        // below would prove nothing.
        Assert.True(before.Max.Y > plate.Y, $"{before} stood under the banner at {plate} before it came");
        // Measures the same view again, now that the banner has come up during its flight.
        var risen = Words("36");
        Assert.True(risen.Max.Y <= plate.Y, $"{risen}, in flight as the banner came, is left behind it at {plate}");

        // One text is under the banner in the middle and one near the left side, where the banner
        // does not reach; only the first may be pressed down.
        var (middle, aside) = (Top(0.5f, "37"), Top(0.04f, "38"));
        Assert.True(middle.Max.Y <= plate.Y, $"{middle} reaches into the banner at {plate}");
        Assert.True(aside.Max.Y > plate.Y, $"{aside}, far from the banner at {plate}, still keeps under it");

        Play(2);
        // Makes sure that the banner has really gone before the next text is expected to stand
        // high again.
        Assert.DoesNotContain(plates, each => each.SceneObject.IsActive);
        Assert.True(Top(0.5f, "39").Max.Y > plate.Y, "the words keep under a banner that has gone");

        Rect Top(float across, string words)
        {
            Show(words, camera.ViewportToWorld(new Vector3(across, 0.97f, 20)));
            Play(0.1f);
            return Words(words);
        }

        // Finds a view by its words alone, so each text in this test needs words of its own; a
        // repeat would make Single throw.
        Rect Words(string words) =>
            World.Scenes.FindAll<FloatingTextView>().Single(view => view.tmLabel.Text == words).tmLabel.TextArea;
    }

    // The drifts are drawn: each seed fixes them, and some carry the words past the map's side before they fade.
    [Theory]
    [InlineData(1280, 720, 1)]
    [InlineData(1024, 768, 3)]
    [InlineData(2560, 1080, 2)]
    [InlineData(2560, 1080, 15)]
    [InlineData(2560, 1080, 17)]
    public void Words_over_a_hero_at_the_map_s_edge_come_down_under_it_while_it_shows(int width, int height, int seed)
    {
        // Fixes the random drifts for the whole test, so that a seed gives the same flight on each
        // run.
        using var draws = new FixedDraws(seed);
        World.Screen.Resize(width, height);
        var canvas = Ui.Canvas("Texts", 0);
        var map = Ui.Element("Map").Size(300).Anchor(Corner.TopLeft, HudContent.Margin);
        canvas.Containing(CombatTexts.Display(canvas.Require<UiCanvas>()), map).Place();
        Arena.components.AddEnabled(new Map(Game, Arena));
        // The overlay's frame is the area that the words have to keep out of.
        Arena.components.AddEnabled(new MapOverlay(Game, Arena)).frame = map.Rect;
        var camera = new SceneObject("Camera").With(new Camera()).Place().Require<Camera>();
        var area = map.Rect.ScreenArea;
        // Screen heights grow upwards here, so the area's Y is the map's lower edge.
        var bottom = area.Y;

        // Heroes along the map's lower edge, from its left side to just past its right one, hit in turn: more than the
        // views that show words, so the last take over views whose words drifted elsewhere.
        float[] along = [0.1f, 0.3f, 0.5f, 0.7f, 0.8f, 0.9f, 0.95f, 1, 1.05f, 0.6f, 0.85f, 0.95f];
        for (var hit = 0; hit < along.Length; hit++)
        {
            // Turns a share of the map's width into a viewport position: 0 is its left side, 1 its
            // right side, and 1.05 lies just beyond it.
            var hero = new Vector3((area.X + along[hit] * area.Width) / width, bottom / height, 20);
            var words = $"{37 + hit}";
            Show(words, camera.ViewportToWorld(hero));
            var view = World.Scenes.FindAll<FloatingTextView>().Single(each => each.tmLabel.Text == words);
            // Follows the words frame by frame until they fade, with a limit of 90 frames.
            for (var frame = 0; frame < 90 && view.SceneObject.ActiveSelf; frame++)
            {
                Step();
                var shown = view.tmLabel.TextArea;
                // The width and height that words and map have in common; a negative value is the
                // gap between them.
                var (across, up) = (MathF.Min(shown.Max.X, area.Max.X) - MathF.Max(shown.X, area.X),
                    MathF.Min(shown.Max.Y, area.Max.Y) - MathF.Max(shown.Y, area.Y));
                // They overlap only if both shares are positive, so one share within half a pixel
                // is enough to pass.
                Assert.True(across <= 0.5f || up <= 0.5f, $"{shown} runs into the map at {area}, frame {frame}");
                // Further right, words may clear the map by standing beside it, so only heroes
                // before 0.9 must start below its edge.
                if (frame == 0 && along[hit] < 0.9f)
                    Assert.True(shown.Max.Y <= bottom, $"{shown} starts over the map, whose bottom is at {bottom}");
            }
        }

        // Put away, the map leaves the words their whole rise.
        map.ActiveSelf = false;
        // Aimed at the middle of the map's lower edge, so words on their usual rise must enter the
        // area where the map was.
        Show("99", camera.ViewportToWorld(new Vector3((area.X + area.Width / 2) / width, bottom / height, 20)));
        Play(0.6f);
        Assert.True(Words("99").Max.Y > bottom, $"{Words("99")} keeps under a map that was put away");

        Rect Words(string words) =>
            World.Scenes.FindAll<FloatingTextView>().Single(view => view.tmLabel.Text == words).tmLabel.TextArea;
    }

    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(1024, 768, false)]
    [InlineData(1280, 720, true)]
    [InlineData(1024, 768, true)]
    public void Numbers_from_heroes_side_by_side_at_the_top_edge_never_run_together(
        int width, int height, bool banner)
    {
        World.Screen.Resize(width, height);
        var plates = new List<UiRect>();
        var canvas = Ui.Canvas("Texts", 0);
        canvas.Containing(CombatTexts.Display(canvas.Require<UiCanvas>(), plates), Announcements.Build(plates)).Place();
        var camera = new SceneObject("Camera").With(new Camera()).Place().Require<Camera>();
        if (banner)
        {
            // The banner is given 0.3 seconds to come up, so the numbers start with it already in
            // place.
            Arena.ShowHUDMessage(HUDMessageTypes.DoubleKill, "Double-Kill!");
            Play(0.3f);
        }

        // Three heroes a step apart, hit by one blow: the same number over each, and another a moment later.
        foreach (var across in (float[])[0.47f, 0.5f, 0.53f])
            Arena.events.ShowStaticFloatingText("100", Color.White, camera.ViewportToWorld(new(across, 0.97f, 20)));
        for (var frame = 0; frame < 18; frame++)
        {
            Play(0.05f);
            // Arrives on the fifth slice, over the middle hero and slightly lower, while the first
            // three numbers are in flight. The check below sees it before it has moved.
            if (frame == 4)
                Arena.events.ShowStaticFloatingText("25", Color.White, camera.ViewportToWorld(new(0.5f, 0.96f, 20)));
            AssertNumbersApart(canvas, $"{width}x{height}");
        }
    }

    [Theory]
    [InlineData(1280, 720, 0.5f, 0)]
    [InlineData(1280, 720, 0.5f, 2)]
    [InlineData(1280, 720, 0.46f, 8)]
    [InlineData(1024, 768, 0.54f, 4)]
    [InlineData(2560, 1080, 0.5f, 2)]
    public void A_number_at_the_top_edge_never_lands_on_one_still_rising_from_a_lower_hero(
        int width, int height, float lower, int frames)
    {
        World.Screen.Resize(width, height);
        var canvas = Ui.Canvas("Texts", 0);
        canvas.Containing(CombatTexts.Display(canvas.Require<UiCanvas>())).Place();
        var camera = new SceneObject("Camera").With(new Camera()).Place().Require<Camera>();

        // A hero below another at the top edge is hit first; the other is hit while that number is still on its way up.
        Arena.events.ShowStaticFloatingText("100", Color.White, camera.ViewportToWorld(new(0.5f, lower, 20)));
        // The row's last value is the delay in slices of 0.05 seconds: 0 shows both numbers at
        // once, 8 shows the second 0.4 seconds later.
        for (var frame = 0; frame < 18; frame++)
        {
            if (frame == frames)
                Arena.events.ShowStaticFloatingText("25", Color.White, camera.ViewportToWorld(new(0.51f, 0.97f, 20)));
            // Checked before time is played, so the very start of the second number is covered
            // too.
            AssertNumbersApart(canvas, $"{width}x{height}, frame {frame}");
            Play(0.05f);
        }
    }

    [Fact]
    public void Numbers_that_keep_coming_from_heroes_side_by_side_never_cross_one_another_on_the_way_down()
    {
        World.Screen.Resize(1280, 720);
        var plates = new List<UiRect>();
        var canvas = Ui.Canvas("Texts", 0);
        canvas.Containing(CombatTexts.Display(canvas.Require<UiCanvas>(), plates), Announcements.Build(plates)).Place();
        var camera = new SceneObject("Camera").With(new Camera()).Place().Require<Camera>();

        // Three heroes a step apart, hit in turn every frame: the words in flight keep being pressed further down, past
        // the lines that others hold, and the pool's views are taken over in mid-flight.
        for (var frame = 0; frame < 30; frame++)
        {
            // Steps through 0.48, 0.50 and 0.52 and starts over, so neighbouring numbers are too
            // close to stand side by side at one height.
            var across = 0.48f + frame % 3 * 0.02f;
            Arena.events.ShowStaticFloatingText($"{frame}", Color.White, camera.ViewportToWorld(new(across, 0.97f, 20)));
            Play(0.05f);
            AssertNumbersApart(canvas, $"frame {frame}");
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void Numbers_shown_together_over_heroes_in_the_open_never_run_together(int width, int height)
    {
        World.Screen.Resize(width, height);
        var canvas = Ui.Canvas("Texts", 0);
        canvas.Containing(CombatTexts.Display(canvas.Require<UiCanvas>())).Place();
        var camera = new SceneObject("Camera").With(new Camera()).Place().Require<Camera>();
        // Low on the screen, where the top bar does not press the words down; they have to keep
        // apart by their own placing.
        Vector3 Hero(float across) => camera.ViewportToWorld(new(across, 0.3f, 20));

        // Three heroes a step apart, hit by one blow, and over the middle one a heal and a miss at the same moment.
        foreach (var across in (float[])[0.47f, 0.5f, 0.53f])
            Arena.events.ShowStaticFloatingText("100", Color.White, Hero(across));
        Arena.events.ShowStaticFloatingText("+40", Color.White, Hero(0.5f));
        Arena.events.ShowStaticFloatingText("MISSED", Color.White, Hero(0.5f));
        // Five texts have just started in the same instant, so their starting places are checked
        // before any drift can part them.
        AssertNumbersApart(canvas, $"{width}x{height} at the blow");
        for (var frame = 0; frame < 18; frame++)
        {
            Play(0.05f);
            AssertNumbersApart(canvas, $"{width}x{height}, frame {frame}");
        }
    }

    // The drifts are drawn. With the last two seeds, words that take on the drift of words they would meet are carried
    // by it into words rising from below, which they had passed over along their own drift.
    [Theory]
    [InlineData(1280, 720, 1)]
    [InlineData(1024, 768, 1)]
    [InlineData(1280, 720, 139)]
    [InlineData(1280, 720, 307)]
    public void A_stream_of_hits_on_heroes_in_the_open_keeps_its_numbers_apart_as_views_are_taken_over(
        int width, int height, int seed)
    {
        using var draws = new FixedDraws(seed);
        World.Screen.Resize(width, height);
        var canvas = Ui.Canvas("Texts", 0);
        canvas.Containing(CombatTexts.Display(canvas.Require<UiCanvas>())).Place();
        var camera = new SceneObject("Camera").With(new Camera()).Place().Require<Camera>();

        // Two heroes side by side, hit in turn twice a frame and then at a slower pace: the pool's views are taken
        // over in mid-flight, and later numbers start while earlier ones are still drifting.
        for (var hit = 0; hit < 40; hit++)
        {
            // The two heroes alternate, and the height cycles through 0.25, 0.26 and 0.27, so that
            // starts are close but not equal.
            var across = hit % 2 == 0 ? 0.49f : 0.52f;
            var place = camera.ViewportToWorld(new(across, 0.25f + hit % 3 * 0.01f, 20));
            Arena.events.ShowStaticFloatingText($"{10 + hit * 7}", Color.White, place);
            // Checked at the start of each number as well, since two hits can come without any
            // time between them.
            AssertNumbersApart(canvas, $"{width}x{height}, hit {hit}");
            // Up to hit 20 time moves only after odd hits, 0.05 for each pair. From hit 21 on,
            // each hit is followed by 0.15.
            if (hit % 2 == 1 || hit > 20)
                Play(hit > 20 ? 0.15f : 0.05f);
            AssertNumbersApart(canvas, $"{width}x{height}, after hit {hit}");
        }
    }

    /// <summary>
    /// Fails if two visible texts could be read as one. Needs at least one active view, because the
    /// line height is taken from the first.
    /// </summary>
    private void AssertNumbersApart(SceneObject canvas, string when)
    {
        var views = World.Scenes.FindAll<FloatingTextView>().Where(view => view.SceneObject.ActiveSelf).ToList();
        var screen = canvas.Require<UiCanvas>().Rect;
        // Font size is in canvas units while text areas are in screen pixels, so it is scaled by
        // the ratio of the two heights.
        var line = views[0].tmLabel.FontSize * screen.ScreenArea.Height / screen.Size.Y;
        var words = views.Select(view => view.tmLabel.TextArea).ToList();
        // Pairs each text only with those after it, so no pair is checked twice and none with
        // itself.
        var pairs = words.SelectMany((one, at) => words.Skip(at + 1).Select(other => (one, other)));
        foreach (var (one, other) in pairs)
        {
            // The sideways gap, negative when the texts overlap: spans 100 to 140 and 150 to 190
            // give 10.
            var aside = MathF.Max(other.X - one.Max.X, one.X - other.Max.X);
            var stacked = MathF.Abs(one.Center.Y - other.Center.Y) >= line - 0.5f;
            // Either test is enough. With a line of 24 pixels, two texts pass if their centres are
            // 23.5 apart in height, or if a gap of 6 lies between them.
            Assert.True(stacked || aside >= line / 4, $"{one} and {other} read as one at {when}");
        }
    }

    [Fact]
    public void Every_text_takes_the_next_view_in_turn_even_one_that_tops_a_full_stack()
    {
        var canvas = Ui.Canvas("Texts", 0);
        canvas.Containing(CombatTexts.Display(canvas.Require<UiCanvas>())).Place();

        // Ten of the same words reach the top bar before the tenth: the eleventh text still restarts the first view.
        for (var shown = 0; shown < FloatingTextDisplayController.POOL_SIZE; shown++)
            Show("MISS", Here);
        Show("12", Here + new Vector3(4, 0, 0));

        // The suffix marks the pool's first view. Had a text at the full stack taken no view of
        // its own, "12" would have landed in another one.
        var first = World.Scenes.FindAll<FloatingTextView>().Single(view => view.SceneObject.Name.EndsWith("_0"));
        Assert.Equal("12", first.tmLabel.Text);
    }

    /// <summary>
    /// Healing is damage below zero, so -15 reads "+15". A zero loses its digit in both cases, but
    /// a heal keeps its sign and reads "+".
    /// </summary>
    [Theory]
    [InlineData(false, 37, "37")]
    [InlineData(false, 1200, "1200")]
    [InlineData(false, 0, "")]
    [InlineData(true, -15, "+15")]
    [InlineData(true, 0, "+")]
    public void Hits_and_heals_show_their_digits_and_no_zero(bool isHeal, short damage, string text) =>
        Assert.Equal(
            text,
            isHeal ? PuppetFloatingTextController.HealText(damage) : PuppetFloatingTextController.DamageText(damage));

    // Who is who: 0 the followed hero, 1 and 2 two others, 3 a summon of the followed hero.
    [Theory]
    [InlineData(0, 1, 37, CombatFlags.None, false, "37")]
    [InlineData(1, 0, 12, CombatFlags.None, false, "12")]
    [InlineData(3, 1, 8, CombatFlags.None, false, "8")]
    [InlineData(1, 2, 12, CombatFlags.None, false, null)]
    [InlineData(0, 1, 0, CombatFlags.MissByLeft, false, "MISSED")]
    [InlineData(0, 0, 0, CombatFlags.MissByLeft, false, "")]
    [InlineData(1, 0, -15, CombatFlags.None, false, "+15")]
    [InlineData(0, 1, 0, CombatFlags.None, false, "")]
    [InlineData(0, 1, 0, CombatFlags.None, true, "DEATH")]
    [InlineData(0, 1, 37, CombatFlags.SuppressFloatingText, false, null)]
    public void A_result_is_told_over_its_defender_only_when_it_concerns_the_followed_hero(
        int attacker, int defender, short damage, CombatFlags flags, bool defenderDead, string? told)
    {
        var heroes = Heroes();
        // The kill comes before PinnedTexts starts to listen, so texts raised by the death itself
        // are not collected.
        if (defenderDead)
            Kill(heroes[2], heroes[defender]);
        var texts = PinnedTexts();

        // Raises the result directly, without a fight, so flags and damage are exactly those of
        // the row.
        Arena.combat.events.onAttackResult.Invoke(
            Blow(heroes[attacker], heroes[defender], flags) with { damageInflicted = damage });

        (string, SceneObject)[] expected = told is null ? [] : [(told, heroes[defender].components.Get<PuppetHook>().Get<SceneObject>()!)];
        Assert.Equal(expected, texts);
    }

    [Fact]
    public void Nothing_is_told_while_the_followed_hero_is_dead()
    {
        var heroes = Heroes();
        Kill(heroes[1], heroes[0]);
        var texts = PinnedTexts();

        // Both blows are tried with the followed hero dead: one between two others, and one by its
        // own summon, which would be told if it lived.
        Arena.combat.events.onAttackResult.Invoke(Blow(heroes[1], heroes[2]) with { damageInflicted = 9 });
        Arena.combat.events.onAttackResult.Invoke(Blow(heroes[3], heroes[1]) with { damageInflicted = 9 });
        Assert.Empty(texts);
    }

    [Fact]
    public void Gold_gained_by_the_followed_hero_rises_over_it_and_a_loss_or_another_hero_s_gain_shows_nothing()
    {
        var heroes = Heroes();
        List<(string Text, Vector3 Place)> texts = [];
        // Gold is told through the static text event, with a place in the world, not through the
        // pinned one that attack results use.
        Arena.events.onShowStaticFloatingText += (text, _, place, _, _) => texts.Add((text, place));

        var before = heroes[0].gold.amount;
        heroes[0].gold.Add(5);
        heroes[1].gold.Add(5);
        Step(2);
        var (text, place) = Assert.Single(texts);
        // Compared with the change in the amount, not with a literal 5, so the text must tell what
        // was really gained.
        Assert.Equal((heroes[0].gold.amount - before).ToString(), text);
        Assert.Equal(heroes[0].smoothedPosition + Vector3.Up * 1.2f, place);

        heroes[0].gold.Subtract(3);
        Step(2);
        // Still the single text from the gain: neither the loss nor the other hero's gold has
        // added one.
        Assert.Single(texts);
    }

    // Three heroes and a summon of the first, each with the words of its puppet; the first is followed.
    private Character[] Heroes()
    {
        // Spawned first because the summon names its view ID as master.
        var focused = Spawn();
        Character[] heroes =
        [
            focused, Spawn(x: 4), Spawn(x: 8), Spawn(x: 2, prepare: summon => summon.masterCharacterViewId = focused.viewID),
        ];
        foreach (var hero in heroes)
        {
            var words = new SceneObject().With(CombatTexts.OnPuppet());
            // The words must know their hero before they are placed in the scene.
            CharacterBaseController.SetCharacterReferencesInInstance(words, hero);
            words.Place();
        }

        // Whether a result is told depends on the focused character, so the focus is set and
        // stepped once before a test raises anything.
        Arena.GetFocusedCharacter()!.ChangeFocusNow(focused);
        Step();
        return heroes;
    }

    /// <summary>
    /// Returns a list that goes on filling as events arrive, so call it before raising the results
    /// to be caught.
    /// </summary>
    private List<(string, SceneObject)> PinnedTexts()
    {
        List<(string, SceneObject)> texts = [];
        Arena.events.onShowPinnedFloatingText += (text, _, _, hook) => texts.Add((text, hook.Get<SceneObject>()!));
        return texts;
    }

    /// <summary>
    /// Takes the newest views by sibling order, in which the latest text stands last; the result
    /// runs from older to newer.
    /// </summary>
    private IEnumerable<FloatingTextView> Newest(int count) =>
        World.Scenes.FindAll<FloatingTextView>().OrderBy(view => view.SceneObject.SiblingIndex).TakeLast(count);

    // How many lines above its usual start the newest text begins.
    private float Show(string words, Vector3 place)
    {
        Arena.events.ShowStaticFloatingText(words, Color.White, place);
        // Several views may hold the same words, so the new one is known by also being the last
        // child of its parent. It is read at once, before any drift is added to its start.
        var view = World.Scenes.FindAll<FloatingTextView>().Single(text => text.tmLabel.Text == words
            && text.SceneObject.SiblingIndex == text.SceneObject.Parent!.Children.Length - 1);
        return view.animRoot.AnchoredPosition.Y / view.tmLabel.FontSize;
    }
}
