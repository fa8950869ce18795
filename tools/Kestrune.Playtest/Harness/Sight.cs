using System.Reflection;
using Kestrune.FeatureAI.Controller;
using Kestrune.FeatureCharacterUI.Controller;
using Kestrune.FeatureFloatingText.View;
using Kestrune.UI;

namespace Kestrune.Playtest;

/// <summary>What a player could see and reach of the interface right now.</summary>
public static class Sight
{
    // Screen pixels by which a text may cross the edge of its frame and still count as inside it.
    private const float FrameSlack = 2;

    // The share of the font size, above and below the letters, that two texts may share.
    private const float RoomAroundLetters = 0.2f;

    private const float HiddenBelowAlpha = 0.5f;

    private static Rect WholeScreen => new(Vector2.Zero, World.Current.Screen.Size);

    public static IEnumerable<Label> ReadableLabels() => World.Current.Scenes.FindAll<Label>().Where(label =>
        label.IsVisible && label.PlainText.Trim().Length > 0 && IsInView(label.SceneObject, label.TextArea)
        && !World.Current.Get<UiSystem>().IsCovered(label.SceneObject, label.TextArea.Center));

    public static string Describe() =>
        $"The screen shows: {string.Join(" | ", ReadableLabels().Select(label => label.PlainText))}";

    /// <summary>The active elements that show the text, those on a control first, then those of that name.</summary>
    public static List<SceneObject> Find(string target)
    {
        var labelled = World.Current.Scenes.FindAll<Label>()
            .Where(label => label.IsVisible)
            .Where(label => label.PlainText.Trim().Equals(target, StringComparison.OrdinalIgnoreCase))
            .Select(label => label.SceneObject)
            .OrderBy(element => element.GetInParents<Control>() is null);
        var named = World.Current.Scenes.FindAll<UiRect>().Select(rect => rect.SceneObject);
        return [.. labelled, .. named.Where(element => element.Name == target)];
    }

    /// <summary>Why a press in the middle of the element would not work it; nothing if it would.</summary>
    public static string? Obstacle(SceneObject element)
    {
        if (!element.IsActive || UiGroup.AlphaOf(element) < HiddenBelowAlpha)
            return "is hidden";
        var center = element.Rect.ScreenArea.Center;
        if (!IsInView(element, new Rect(center, Vector2.One)))
            return "is out of view";
        var system = World.Current.Get<UiSystem>();
        var hit = system.ElementAt(center);
        if (hit is null)
            return "does not catch the pointer";
        var control = element.GetInParents<Control>();
        if (!hit.IsWithin(control?.SceneObject ?? element) && (control is not null || !element.IsWithin(hit)))
            return $"is covered by {hit}";
        return control is { IsUsable: false } ? "is disabled" : null;
    }

    public static IEnumerable<string> TextFaults()
    {
        // What follows the world may leave the screen or pass over other texts, but its text still fits its box.
        var readable = ReadableLabels().ToList();
        foreach (var label in readable.Where(label => label.Overflows))
        {
            if (label.SceneObject.GetInParents<TextField>() is null)
                yield return $"\"{label.PlainText}\" ({label.SceneObject}) needs {label.TextSize}, "
                    + $"has {label.Rect.Size}.";
        }

        var labels = readable.Where(label => !Wanders(label.SceneObject)).ToList();
        foreach (var (index, label) in labels.Index())
        {
            var (name, area) = ($"\"{label.PlainText}\" ({label.SceneObject})", label.TextArea);
            if (label.SceneObject.GetInParents<ScrollView>() is not null)
                continue;
            if (Frames(label.SceneObject).Any(frame => !Encloses(frame, area)))
                yield return $"{name} is cut off.";
            foreach (var other in labels.Skip(index + 1).Where(other => Collide(label, other)))
                yield return $"{name} overlaps \"{other.PlainText}\".";
        }
    }

    /// <summary>The buttons of the game's screens that a player could press and that nothing answers.</summary>
    public static IEnumerable<string> DeadButtons() => World.Current.Scenes.FindAll<Button>()
        .Where(button => button.SceneObject.GetInParents<ViewBase>() is not null)
        .Where(button => Obstacle(button.SceneObject) is null && !IsAnswered(button))
        .Select(button => $"{button.SceneObject.Path}");

    // A press is answered by a listener of one of the button's events, or by a class of its own that handles it.
    private static bool IsAnswered(Button button)
    {
        const BindingFlags Declared =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var type = button.GetType(); type != typeof(Control); type = type.BaseType!)
        {
            if (type.GetFields(Declared).Any(field =>
                    typeof(Delegate).IsAssignableFrom(field.FieldType) && field.GetValue(button) is not null))
                return true;
            if (type != typeof(Button) && type.GetMethods(Declared).Any(method => method.Name.StartsWith("OnPointer")))
                return true;
        }

        return false;
    }

    /// <summary>
    /// A text field slides its line within a mask, and some texts follow the world wherever it goes: the bars and
    /// names over characters, combat texts, and the developer's labels over bots.
    /// </summary>
    private static bool Wanders(SceneObject label) => label.GetInParents<TextField>() is not null
        || label.GetInParents<CharacterUIController>() is not null
        || label.GetInParents<FloatingTextView>() is not null
        || label.GetInParents<BotDebugUIView>() is not null;

    private static bool Encloses(Rect frame, Rect area) =>
        frame.Grown(FrameSlack).Contains(area.Min) && frame.Grown(FrameSlack).Contains(area.Max);

    private static bool Collide(Label a, Label b) =>
        b.SceneObject.GetInParents<ScrollView>() is null && Letters(a).Overlaps(Letters(b));

    private static Rect Letters(Label label) =>
        label.TextArea.Grown(-RoomAroundLetters * label.FontSize * label.SceneObject.Scale.Y);

    private static bool IsInView(SceneObject element, Rect area) => Frames(element).All(area.Overlaps);

    /// <summary>The screen, and the masks through which the element is seen.</summary>
    private static IEnumerable<Rect> Frames(SceneObject element)
    {
        yield return WholeScreen;
        for (var above = element; above is not null; above = above.Parent)
        {
            if (above.Get<Mask>() is { Enabled: true, Unbounded: false } mask)
                yield return mask.Rect.ScreenArea;
            if (above.Get<UiCanvas>() is { SortOrder: not null })
                break;
        }
    }
}
