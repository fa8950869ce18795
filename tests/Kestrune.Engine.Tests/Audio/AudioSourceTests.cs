/*
 * Checks when sounds start, end and fall silent, and what reaches the ears. Without an output
 * device a source just keeps time; with an AudioRecorder in the world the mixed samples are kept,
 * left and right in turn, and can be measured. The clips last one second and have a constant
 * level, so loudness can be read from a single sample. Clips whose samples are made on demand let
 * the tests choose whether the data is ready before, during or after playback.
 */
namespace Kestrune.Engine.Tests.Audio;

public sealed class AudioSourceTests : WorldTest
{
    private readonly AudioSource _source;

    public AudioSourceTests() => _source = new SceneObject().Place().Add<AudioSource>();

    [Fact]
    public void Without_a_device_sounds_keep_real_time_and_are_never_rendered()
    {
        // Making the samples throws, so this clip also proves that nobody asks for them while
        // there is no device.
        var clip = new AudioClip("Unheard", 1, () => throw new InvalidOperationException("Rendered."));
        // Game time stands still, yet the sound must end after one real second: it plays at 0.95
        // and is over at 1.05.
        Clock.Scale = 0;
        _source.PlayOneShot(clip);
        Play(0.95f);
        Assert.True(_source.IsPlaying);
        Play(0.1f);
        Assert.False(_source.IsPlaying);

        (_source.Clip, _source.Loops) = (clip, true);
        _source.Play();
        Play(3);
        Assert.True(_source.IsPlaying);
        Assert.Equal(0, GarbageOf(() =>
        {
            _source.PlayOneShot(clip);
            Play(2);
        }));
        // The looping clip would never end by itself; deactivating its object stops it.
        _source.SceneObject.ActiveSelf = false;
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void The_pause_holds_a_clip_and_lets_one_shots_run_out_unheard()
    {
        var recorder = World.Add(new AudioRecorder());
        var other = _source.SceneObject.Add<AudioSource>();
        AudioSystem.Current.IsPaused = true;
        _source.Clip = Steady(0.5f);
        _source.Play();
        other.PlayOneShot(_source.Clip);

        Play(2);
        // Two seconds are twice the clip's length. The held clip still counts as playing, the
        // one-shot has run out, and neither was heard.
        Assert.Equal((true, false, 0), (_source.IsPlaying, other.IsPlaying, recorder.Samples.Max()));

        AudioSystem.Current.IsPaused = false;
        Play(0.5f);
        Assert.Equal(0.5f, recorder.Samples[^1], 0.001f);
    }

    [Fact]
    public void A_clip_made_late_plays_its_whole_length_and_still_hears_the_mute()
    {
        var recorder = World.Add(new AudioRecorder());
        _source.Group = new MixerGroup();
        using var made = new ManualResetEventSlim();
        var clip = Late(made, 0.5f);
        _source.PlayOneShot(clip);
        // Half a second passes before the samples exist. At 1.25 seconds after the start the sound
        // still plays, so its length counts from when it could first be heard.
        Play(0.5f);
        Make(clip, made);
        Play(0.75f);
        Assert.True(_source.IsPlaying);
        Assert.Equal(0.5f, recorder.Samples[^1], 0.001f);

        _source.Group.Decibels = MixerGroup.Silence;
        // Gives the mute a moment to take effect; the samples are judged from the next frames on.
        Play(0.05f);
        var muted = recorder.Samples.Count;
        Play(0.1f);
        Assert.Equal(0, recorder.Samples.Skip(muted).Max(MathF.Abs));
        Play(0.2f);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void A_clip_made_after_its_length_is_never_heard()
    {
        var recorder = World.Add(new AudioRecorder());
        using var made = new ManualResetEventSlim();
        var clip = Late(made, 0.5f);
        _source.PlayOneShot(clip);
        // The clip's whole length has gone by without samples, so the sound is given up, and
        // samples made later must not bring it back.
        Play(1.05f);
        Assert.False(_source.IsPlaying);

        Make(clip, made);
        Play(0.5f);
        Assert.Equal(0, recorder.Samples.Max(MathF.Abs));
    }

    [Theory]
    [InlineData(0, 0, 0.5f, 0.5f)]
    [InlineData(0, -20, 0.05f, 0.05f)]
    [InlineData(0, -80, 0, 0)]
    [InlineData(8, 0, 0.2f, 0.5f)]
    [InlineData(-24, 0, 0.125f, 0.05f)]
    [InlineData(40, 0, 0, 0)]
    public void Place_and_group_set_what_each_ear_hears(float x, float decibels, float left, float right)
    {
        var recorder = World.Add(new AudioRecorder());
        // The listener stands at the origin, so x is both the distance and the side.
        new SceneObject().With(new AudioListener()).Place();
        (_source.IsSpatial, _source.Group) = (true, new MixerGroup(decibels));
        _source.SceneObject.At(x, 0, 0);

        _source.PlayOneShot(Steady(0.5f));
        Step();

        // A drop of 20 decibels is a tenth of the level, 0.5 to 0.05. To one side the far ear gets
        // 0.4 of the near one: 0.2 of 0.5 at x = 8, and 0.05 of 0.125 at -24.
        Assert.Equal(left, recorder.Samples[0], 0.001f);
        Assert.Equal(right, recorder.Samples[1], 0.001f);
    }

    [Fact]
    public void A_crowd_of_sounds_never_clips_and_stops_without_a_click()
    {
        var recorder = World.Add(new AudioRecorder());
        var clip = Steady(0.9f);
        // A plain sum would be 100 * 0.9 = 90, far above the ceiling that the mix must keep to.
        for (var i = 0; i < 100; i++)
            _source.PlayOneShot(clip);
        Play(0.2f);
        _source.Stop();
        Play(0.2f);

        var samples = recorder.Samples;
        Assert.Equal(SoftwareMixer.Ceiling, samples.Max(), 0.001f);
        Assert.Equal(0, samples[^1]);
        // Samples of one ear are two apart. A bound on their difference covers the start as well
        // as the stop, so neither may jump.
        Assert.True(samples.Zip(samples.Skip(2), (a, b) => MathF.Abs(a - b)).Max() < 0.01f);
    }

    /// <summary>A steady clip that is made only once <paramref name="made"/> is set.</summary>
    private static AudioClip Late(ManualResetEventSlim made, float level) => new("Late", 1, () =>
    {
        // Blocks whoever makes the samples, so a test must set the event or the clip is never
        // ready.
        made.Wait();
        return [.. Enumerable.Repeat(level, 2 * AudioClip.SampleRate)];
    });

    /// <summary>
    /// The event has to be set before the wait, or the preparation could not finish. The wait is
    /// limited, so a preparation that hangs fails the test instead of stopping the run.
    /// </summary>
    private static void Make(AudioClip clip, ManualResetEventSlim made)
    {
        made.Set();
        Assert.True(((IAsyncResult)clip.Prepare()).AsyncWaitHandle.WaitOne(TimeSpan.FromSeconds(30)));
    }

    private static AudioClip Steady(float level)
    {
        var clip = new AudioClip("Steady", 1, () => [.. Enumerable.Repeat(level, 2 * AudioClip.SampleRate)]);
        // Waits until the samples are ready, so the clip can be heard from the first frame and the
        // tests do not depend on how fast it is made.
        clip.Prepare().Wait();
        return clip;
    }
}
