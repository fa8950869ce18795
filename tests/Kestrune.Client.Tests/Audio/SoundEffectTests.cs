/*
 * Sends sound effects, positioned sounds and loops through the audio service and checks which
 * pooled sources play, at what volume and when. Clips become available through the provider in the
 * base class, so tests choose when to list the assets and how long loading takes. Sounds last
 * three seconds, which decides whether earlier ones are still counted.
 */
using Kestrune.Content;

namespace Kestrune.Client.Tests;

public sealed class SoundEffectTests : AudioServiceTest
{
    private List<VeskAudioSource> Flat => PlayingIn(Service._2DAudioSourcePool);

    /// <summary>
    /// A load of 0.9 seconds beats the one-second wait and the sound plays; one of 1.1 seconds is
    /// too late and the request is dropped. The clip is loaded by 1.5 seconds either way, so the
    /// next request needs a single frame.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 1)]
    [InlineData(1.1f, 0)]
    public void A_request_waits_a_second_for_its_clip_and_the_next_plays_at_once(float loadSeconds, int played)
    {
        ListAssets();
        LoadSeconds = loadSeconds;
        Service.EnqueueSfx(A);
        Play(1.5f);
        Assert.Equal(played, Flat.Count);

        Service.EnqueueSfx(A);
        Step();
        Assert.Equal(played + 1, Flat.Count);
    }

    [Fact]
    public void A_sound_asked_for_before_the_assets_are_listed_is_not_lost_for_good()
    {
        Service.EnqueueSfx(A);
        // Outlasts the wait of the first request, so the one sound at the end belongs to the
        // second.
        Play(2);
        ListAssets();
        Service.EnqueueSfx(A);
        Step(3);
        Assert.Single(Flat);
    }

    [Fact]
    public void A_surge_spreads_over_frames_and_its_sources_are_used_again()
    {
        ListAssets();
        // Loads the clips beforehand, so that the frame counts below measure the spreading and not
        // the loading.
        Service.RetrieveAudioClipFromLibrary(Varied)!.LoadAsset();
        Step(2);
        Assert.Equal(AudioLoadState.FULLLOADED, Service.RetrieveAudioClipFromLibrary(Varied)!.loadState);

        for (var surge = 0; surge < 2; surge++)
        {
            for (var i = 0; i < 21; i++)
                Service.EnqueueSfx(Varied);
            Step();
            // Twenty sounds start in one frame and the twenty-first in the next.
            Assert.Equal(20, Flat.Count);
            Step();
            Assert.Equal((21, 25), (Flat.Count, Service._2DAudioSourcePool.Sources.Count));
            // Lets the three-second clips run out. The second surge must then find free sources,
            // with the pool still at 25.
            Play(3.1f);
        }
    }

    /// <summary>
    /// A distance of 40 is still heard and 40.01 is not, unless the check is off. A reduction of 1
    /// or 2 leaves the volume of 0.5 alone, while 0.99 gives 0.4 and not the 0.495 of a plain
    /// product.
    /// </summary>
    [Theory]
    [InlineData(40, true, 1, 0.5f)]
    [InlineData(40.01f, true, 1, 0)]
    [InlineData(90, false, 2, 0.5f)]
    [InlineData(0, true, 0.99f, 0.4f)]
    public void Distance_and_focus_decide_the_volume(float x, bool distanceCheck, float reduction, float volume)
    {
        ListAssets();
        Service.Enqueue3DSfx(A, new Vector3(x, 0, 0), reduction, distanceCheck);
        Step(3);
        Assert.Equal(volume, PlayingIn(Service._3DAudioSourcePool).Sum(source => source.volume));
    }

    [Fact]
    public void A_loop_plays_once_loaded_and_follows_its_object_until_it_is_ended()
    {
        ListAssets();
        var torch = new SceneObject().Place();
        // The clip is not loaded yet, so there is no loop to return, but the call sets the load
        // going. EndLoop has to accept the null.
        var tooEarly = Service.StartLoop(A, torch, castByFocused: true);
        Assert.Null(tooEarly);
        Service.EndLoop(tooEarly);
        Step(2);

        var loop = Service.StartLoop(A, torch, castByFocused: true)!;
        torch.At(1, 2, 3);
        // Seven seconds are more than twice the clip's length, so a source that is still playing
        // must be looping.
        Play(7);
        Assert.Equal((true, torch.Position), (loop.isPlaying, loop.SceneObject.Position));
        Service.EndLoop(loop);
        Assert.False(loop.isPlaying);
    }

    [Fact]
    public void Muting_effects_spares_the_music_and_is_undone_exactly()
    {
        var before = Decibels();
        FeaturesToggled.MuteSfx.isOn = true;
        // The first mixer group keeps its level and the other three drop to -80 decibels.
        Assert.Equal([before[0], -80, -80, -80], Decibels());
        FeaturesToggled.MuteSfx.isOn = false;
        Assert.Equal(before, Decibels());

        float[] Decibels() => [.. Service.mainMixer.Values.Select(group => group.Decibels)];
    }

    [Fact]
    public void A_second_service_removes_itself()
    {
        var second = AudioService.Create().Place();
        Step();
        Assert.Contains("Multiple", Assert.Single(TakeErrors()));
        // The newcomer logs one error and is gone after a frame, and the singleton still points to
        // the first service.
        Assert.Equal((false, Service), (second.IsAlive, AudioServiceController.singleton));
    }
}
