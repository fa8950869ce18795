/*
 * Records the mixer's output during a match and checks how loud it is as the music and sound
 * switches are flipped in turn. Listen walks up to the single opponent, then alternates
 * PeakWhileFighting, which measures a few seconds of attack, with Flip, which works a switch in
 * the menu behind Escape. A flip only toggles, so each measurement depends on the flips before it,
 * and the last two leave both switches as they were found.
 */
using Kestrune.Audio;
using Kestrune.Content;

namespace Kestrune.Playtest;

/// <summary>
/// Listens to a fight through the mixer. Make it before the game starts, so that it hears the music begin.
/// </summary>
internal sealed class MixerSteps(Player player)
{
    private const float Audible = 0.03f;

    private readonly AudioRecorder _recorder = player.World.Add(new AudioRecorder());

    public async Task Listen()
    {
        await PrepareClips();
        var opponent = player.Opponents.Single();
        await player.RunTo(opponent.position + new Vector3(0, 0, -9));
        // Leaves the walk to the opponent out of match.wav, which holds the samples from here on.
        var start = _recorder.Samples.Count;

        Assert.InRange(await PeakWhileFighting(), Audible, SoftwareMixer.Ceiling);
        await Flip("Music switch");
        Assert.InRange(await PeakWhileFighting(), Audible, SoftwareMixer.Ceiling);
        await Flip("Sound switch");
        // Both switches have been flipped once by now, so next to nothing may be heard.
        var muted = await PeakWhileFighting();
        player.Report("peakWithSoundOff", MathF.Round(muted, 5));
        Assert.InRange(muted, 0, 0.001f);
        await Flip("Music switch");
        Assert.InRange(await PeakWhileFighting(), Audible, SoftwareMixer.Ceiling);
        await Flip("Sound switch");

        Directory.CreateDirectory(player.Options.OutPath);
        WaveFile.Write(Path.Combine(player.Options.OutPath, "match.wav"), _recorder.Samples.Skip(start).ToList());
    }

    // Samples take real time to make, during which game time must not run on.
    private Task PrepareClips()
    {
        var clips = SoundLibrary.All.Select(
            sound => AudioServiceController.singleton!.RetrieveAudioClipFromLibrary(sound))
            .Where(each => each?.loadState == AudioLoadState.FULLLOADED).Select(each => each!.GetClip()!);
        var work = Task.WhenAll(clips.Select(clip => clip.Prepare()));
        return player.Await(() => work.ContinueWith(_ => true, TaskScheduler.Default));
    }

    private async Task Flip(string name)
    {
        await player.Press(Key.Escape);
        await player.Click(name);
        await player.Click("RESUME");
        await player.Wait(1);
    }

    /// <summary>
    /// Takes the largest swing in either direction among the samples recorded since the call began:
    /// -0.4 and 0.2 give 0.4.
    /// </summary>
    private async Task<float> PeakWhileFighting()
    {
        var start = _recorder.Samples.Count;
        await player.AimAt(player.Opponents.Single().position);
        await player.Press(Key.Space);
        await player.Wait(3);
        await player.StopAiming();
        return _recorder.Samples.Skip(start).Max(MathF.Abs);
    }
}
