using System.Text.Json.Nodes;

namespace Kestrune.Playtest;

/// <summary>The hands and eyes of a scenario. It may read any state, but acts only by pointer and keys.</summary>
public sealed partial class Player(GameHost host, PlaytestOptions options, ErrorWatch watch, JsonObject figures)
{
    public GameHost Host => host;
    public World World => host.World;
    public PlaytestOptions Options => options;

    public Task Wait(float seconds) => Frames.RealDelay(seconds);

    /// <param name="what">Completes "Waited until ..." in the failure message.</param>
    public async Task Until(Func<bool> condition, string what, float seconds = 30)
    {
        var deadline = Clock.UnscaledNow + seconds;
        if (!condition())
            await Frames.Until(() => condition() || Clock.UnscaledNow > deadline);
        if (!condition())
            throw new TimeoutException($"Waited {seconds} s in vain until {what}.");
    }

    /// <summary>Waits for work that takes real time, such as a request, while game time stands still.</summary>
    public Task<T> Await<T>(Func<Task<T>> work) => World.MainThread.HoldTimeFor(work);

    public void KeyDown(Key key) => World.Input.Send(new InputEvent(InputKind.KeyDown, key));
    public void KeyUp(Key key) => World.Input.Send(new InputEvent(InputKind.KeyUp, key));

    public Task Press(Key key) => Hold(key, seconds: 0.05f);

    /// <summary>Presses the key while holding another, as Ctrl and A together.</summary>
    public async Task Press(Key held, Key key)
    {
        KeyDown(held);
        await Frames.Skip(2);
        await Press(key);
        KeyUp(held);
        await Frames.Skip(2);
    }

    public async Task Hold(Key key, float seconds)
    {
        KeyDown(key);
        await Wait(seconds);
        KeyUp(key);
        await Frames.Skip(2);
    }

    /// <summary>Sends one pointer event and lets the game see it.</summary>
    public Task Point(InputKind kind, Vector2 position, int pointer = InputEvent.Mouse)
    {
        World.Input.Send(new InputEvent(kind, Pointer: pointer, Position: position));
        return Frames.Skip(2);
    }

    public async Task ClickAt(Vector2 position)
    {
        await Point(InputKind.PointerMove, position);
        await Point(InputKind.PointerDown, position);
        await Point(InputKind.PointerUp, position);
    }

    public async Task Resize(int width, int height)
    {
        World.Platform.Resize(width, height);
        await Until(() => World.Screen.Size == new Vector2(width, height), "the window has its new size");
        await Frames.Skip(2);
    }

    /// <summary>Saves a picture of the window, if there is one.</summary>
    public Task Screenshot(string name) => World.Platform.SaveScreenshot(Path.Combine(options.OutPath, $"{name}.png"));

    /// <summary>Until the result is disposed, errors that contain the text do not fail the scenario.</summary>
    public ErrorWatch.Provocation Provoke(string errorText) => watch.Provoke(errorText);

    /// <summary>Adds a figure to the verdict.</summary>
    public void Report(string name, JsonNode value) => figures[name] = value;

    /// <summary>What has been reported so far.</summary>
    public JsonObject Figures => figures;

    /// <summary>Keeps a note for a later launch of the scenario.</summary>
    public void Remember(string name, string value) => World.Data.WriteText($"playtest/{name}", value);

    public string Recall(string name) =>
        World.Data.ReadText($"playtest/{name}") ?? throw new KeyNotFoundException($"Nothing is noted as \"{name}\".");
}
