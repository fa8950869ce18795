namespace Kestrune.Playtest;

// Each step waits for its element to come within reach, as a player would, and then uses real pointer events.
public sealed partial class Player
{
    private const float Patience = 10;

    /// <summary>Whether a text that contains this one is on the screen, and not behind something else.</summary>
    public bool Sees(string text) =>
        Sight.ReadableLabels().Any(label => label.PlainText.Contains(text, StringComparison.OrdinalIgnoreCase));

    public async Task See(string text, float seconds = 30)
    {
        try
        {
            await Until(() => Sees(text), $"\"{text}\" is on the screen", seconds);
        }
        catch (TimeoutException timeout)
        {
            throw new TimeoutException($"{timeout.Message} {Sight.Describe()}");
        }
    }

    /// <summary>Clicks the element that shows exactly this text or, failing that, has this name.</summary>
    public async Task Click(string target, float seconds = Patience) => await ClickAt(await Reach(target, seconds));

    public Task Click(Behaviour target) => Click(target.SceneObject);

    public async Task Click(SceneObject target) => await ClickAt(await Reach(target));

    /// <summary>Waits, as a click would, until the button can be pressed, and presses the key instead.</summary>
    public async Task Press(string target, Key key)
    {
        await Reach(target);
        await Press(key);
    }

    public async Task DoubleClick(SceneObject target)
    {
        var place = await Reach(target);
        await ClickAt(place);
        await ClickAt(place);
    }

    public async Task Hover(string target) => await Point(InputKind.PointerMove, await Reach(target));
    public async Task Hover(SceneObject target) => await Point(InputKind.PointerMove, await Reach(target));

    public async Task ClickLink(string link)
    {
        Label? Holder() => Sight.ReadableLabels().FirstOrDefault(label => label.PositionOfLink(link) is not null);
        await Until(() => Holder() is not null, $"the link \"{link}\" is on the screen", Patience);
        var label = Holder()!;
        await Reach(label.SceneObject);
        await ClickAt(label.PositionOfLink(link)!.Value);
    }

    public async Task Drag(SceneObject from, SceneObject to) =>
        await Drag(await Reach(from), to.Rect.ScreenArea.Center);

    public async Task Drag(Vector2 from, Vector2 to, int pointer = InputEvent.Mouse)
    {
        const int Steps = 8;
        await Point(InputKind.PointerMove, from, pointer);
        await Point(InputKind.PointerDown, from, pointer);
        for (var step = 1f; step <= Steps; step++)
            await Point(InputKind.PointerMove, Vector2.Lerp(from, to, step / Steps), pointer);
        await Point(InputKind.PointerUp, to, pointer);
    }

    /// <summary>Clicks the field and replaces its text.</summary>
    public async Task Type(TextField field, string text)
    {
        await Click(field);
        await Press(Key.End);
        for (var left = field.Text.Length; left > 0; left--)
            await Press(Key.Backspace);
        await Type(text);
    }

    public async Task Type(string text)
    {
        if (!World.Input.WantsText)
            throw new InvalidOperationException($"No text field has the keyboard, to type \"{text}\" into.");
        foreach (var letter in text.EnumerateRunes())
        {
            World.Input.Send(new InputEvent(InputKind.Text, Text: letter.ToString()));
            await Frames.Skip(2);
        }
    }

    /// <param name="notches">Positive goes on through the list.</param>
    public async Task Scroll(ScrollView list, float notches)
    {
        await Hover(list.SceneObject);
        World.Input.Send(new InputEvent(InputKind.Wheel, Wheel: new Vector2(0, -notches)));
        await Frames.Skip(2);
        await Until(() => list.Velocity == 0, "the list stops");
    }

    /// <summary>Turns the wheel until the element is in the middle of its list, or the list is at its end.</summary>
    public async Task ScrollTo(SceneObject element)
    {
        const float Notch = ScrollView.UnitsPerNotch;
        var list = element.GetInParents<ScrollView>() ?? throw new ArgumentException($"{element} is in no list.");
        await Scroll(list, MathF.Round((list.OffsetCentering(element.Rect) - list.Offset) / Notch));
    }

    /// <summary>Fails if a text on the screen spills out of its place, off the screen or over another text.</summary>
    public void CheckTexts()
    {
        if (Sight.TextFaults().ToList() is { Count: > 0 } faults)
            throw new InvalidOperationException($"At {World.Screen.Size}:\n{string.Join('\n', faults)}");
    }

    /// <summary>Fails if a button that the player can press does nothing.</summary>
    public void CheckButtons()
    {
        if (Sight.DeadButtons().ToList() is { Count: > 0 } dead)
            throw new InvalidOperationException($"Nothing answers a press of:\n{string.Join('\n', dead)}");
    }

    /// <summary>
    /// Looks at the words that pressing an element put over it, at every size: their banner stands within the element,
    /// where it leaves the ones around it in sight, spills over no other text, and takes no more than two lines, so that
    /// the element's own picture still shows.
    /// </summary>
    public Task SeeWordsOver(SceneObject element, string words, string name) => LookAtEverySize(name, () =>
    {
        var label = Sight.ReadableLabels().First(label => label.PlainText.Contains(words));
        var (banner, place) = (label.SceneObject.Parent!.Rect.ScreenArea, element.Rect.ScreenArea);
        Assert.True(
            place.Min.X - 1 <= banner.Min.X && banner.Max.X <= place.Max.X + 1
            && place.Min.Y - 1 <= banner.Min.Y && banner.Max.Y <= place.Max.Y + 1,
            $"At {World.Screen.Size}, the banner of \"{words}\" from {banner.Min} to {banner.Max} stands out of its "
            + $"element from {place.Min} to {place.Max}.");
        // Two lines stand about 2.4 sizes of the font high, three about 3.6.
        Assert.True(
            label.TextSize.Y < label.FontSize * 3,
            $"At {World.Screen.Size}, \"{words}\" takes more than two lines over its element: {label.TextSize.Y} high.");
    });

    /// <summary>Lets the screen settle, saves a picture of it and checks its texts and buttons.</summary>
    public async Task LookAt(string name)
    {
        await Wait(0.4f);
        await Screenshot(name);
        CheckTexts();
        CheckButtons();
    }

    private Task<Vector2> Reach(string target, float seconds = Patience) =>
        Reach(() => Sight.Find(target), $"\"{target}\"", seconds);

    private Task<Vector2> Reach(SceneObject target) => Reach(() => [target], target.Path, Patience);

    /// <summary>Waits until one of the elements stands still where the pointer can get at it.</summary>
    private async Task<Vector2> Reach(Func<List<SceneObject>> find, string what, float seconds)
    {
        var deadline = Clock.UnscaledNow + seconds;
        for (Vector2? last = null; ; await Frames.Next())
        {
            var candidates = find();
            var place = candidates.Find(element => Sight.Obstacle(element) is null)?.Rect.ScreenArea.Center;
            if (place is { } now && last is { } before && Vector2.Distance(now, before) < 1)
                return now;
            last = place;
            if (Clock.UnscaledNow <= deadline)
                continue;
            var reason = candidates.Count == 0 ? "is not there" : Sight.Obstacle(candidates[0]) ?? "keeps moving";
            throw new TimeoutException($"After {seconds} s, {what} {reason}. {Sight.Describe()}");
        }
    }
}
