/*
 * Runs one launch with a recorder in the world from before the game starts, loads every library
 * sound, then judges the peaks of what was recorded. The steps build on one another: the music
 * must be heard within the mixer's ceiling, then its group is silenced and the output must be
 * exactly 0. Only then can a peak during the hover be put down to the button.
 */
using Kestrune.Audio;
using Kestrune.Content;

namespace Kestrune.Playtest;

public sealed class SoundScenario : Scenario
{
    public override string Name => "sound";
    public override string Description => "Loads every sound in the running game and listens to the music and a button";
    public override IReadOnlyList<Func<Player, Task>> Launches => [Listen];

    private static async Task Listen(Player player)
    {
        var recorder = player.World.Add(new AudioRecorder());
        await player.StartGame();
        var service = AudioServiceController.singleton!;
        var events = SoundLibrary.All.Select(sound => service.RetrieveAudioClipFromLibrary(sound)!).ToList();
        await player.Until(() => events.TrueForAll(each => each.canLoad), "the sounds are listed");
        // Picks only the sounds whose loading has not begun, so one already under way is not asked
        // for twice.
        events.FindAll(each => each.loadState == AudioLoadState.NOT_LOADED).ForEach(each => each.LoadAsset());
        await player.Until(() => events.TrueForAll(each => each.loadState == AudioLoadState.FULLLOADED), "they load");

        await Prepared(Music.Arena);
        service.RequestMusic(Music.Arena);
        Assert.InRange(await PeakOver(seconds: 3), 0.1f, SoftwareMixer.Ceiling);

        await Prepared(Sounds.Open);
        player.Game.LoginDatabaseFailed("The playtest wants a button.");
        await player.See("RESTART");
        service.musicMixerGroup.Decibels = MixerGroup.Silence;
        await Frames.Delay(2);
        Assert.Equal(0, await PeakOver(seconds: 0.5f));

        await Prepared(Sounds.Hover);
        // Not awaited yet: the window must open before the pointer moves, or a short sound could
        // be missed.
        var hovering = PeakOver(seconds: 1);
        await player.Hover("RESTART");
        Assert.InRange(await hovering, 0.02f, 0.3f);

        // Samples take real time to make, during which game time must not run on.
        Task Prepared(Sound sound)
        {
            var work = service.RetrieveAudioClipFromLibrary(sound)!.GetClip()!.Prepare();
            return player.World.MainThread.HoldTimeFor(() => work.ContinueWith(_ => true, TaskScheduler.Default));
        }

        async Task<float> PeakOver(float seconds)
        {
            // Marks where this window begins: with 1000 samples already recorded, the first 1000
            // are skipped, and Max throws if none follow.
            var start = recorder.Samples.Count;
            await Frames.Delay(seconds);
            return recorder.Samples.Skip(start).Max(MathF.Abs);
        }
    }
}
