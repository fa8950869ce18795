/*
 * Moves music between the service's two music sources and lays the three-second stinger C over it
 * or ahead of it. The constructor lists the assets, starts A and waits out its fade-in, so tests
 * begin with A at its full 50 percent. Most checks read Heard, where a track playing at zero
 * volume still shows, as in "B0", and a stopped one does not.
 */
namespace Kestrune.Client.Tests;

public sealed class MusicTests : AudioServiceTest
{
    public MusicTests()
    {
        ListAssets();
        Service.startMusicEvent = A;
        Service.RequestToPlayStartMusic();
        Play(1.2f);
    }

    /// <summary>Each playing track with its volume in percent.</summary>
    private string Heard => string.Join(' ', new[] { Service.primaryMusicSource, Service.secondaryMusicSource }
        .Where(source => source.IsPlaying)
        .Select(source => $"{source.Clip}{source.Volume * 100:0}"));

    [Fact]
    public void New_music_cross_fades_and_the_same_music_goes_on()
    {
        Service.RequestMusic(A);
        Play(0.5f);
        Assert.Equal("A50", Heard);

        Service.RequestMusic(B);
        // Brings the cross-fade to its middle: A is down from 50 to 25 and B up from 0 to 40 of
        // its 80.
        Step(31);
        Assert.Equal("A25 B40", Heard);
        // Must not start the fade afresh, or 0.6 seconds would be too short for B to arrive and A
        // to be gone.
        Service.RequestMusic(B);
        Play(0.6f);
        Assert.Equal("B80", Heard);

        Service.StopMusic();
        Play(1.1f);
        Assert.Equal("", Heard);
    }

    [Fact]
    public void Asking_for_the_outgoing_track_brings_it_back()
    {
        Service.RequestMusic(B);
        Play(0.5f);
        // A is still sounding on its way out here, and has to end up alone at its own volume.
        Service.RequestMusic(A);
        Play(1.2f);
        Assert.Equal("A50", Heard);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(2)]
    public void A_stinger_ducks_one_track_and_restores_it_even_during_a_cross_fade(float after)
    {
        Service.RequestMusic(B);
        Play(after);
        Service.RequestStingerSnapshotOverMusic(C);
        Play(2);
        // Two seconds in, the stinger is still playing. The ducked track runs on at zero volume,
        // and A is gone even if the stinger came in mid-fade.
        Assert.Equal(("B0", 1), (Heard, Assert.Single(PlayingIn(Service._2DAudioSourcePool)).volume));
        Play(2.2f);
        Assert.Equal("B80", Heard);
    }

    // The second finds the music on its way down, all the way down, or on its way back up.
    [Theory]
    [InlineData(0.5f)]
    [InlineData(2)]
    [InlineData(3.5f)]
    public void A_stinger_over_another_lowers_the_music_no_further_up_and_brings_it_back_whole(float after)
    {
        // Single throws unless exactly one source is playing, so this also checks that the
        // stingers start no second track.
        var music = () => new[] { Service.primaryMusicSource, Service.secondaryMusicSource }.Single(s => s.IsPlaying);
        Service.RequestStingerSnapshotOverMusic(C);
        Play(after);
        var lowered = music().Volume;
        Service.RequestStingerSnapshotOverMusic(C);
        Step(5);
        Assert.InRange(music().Volume, 0, lowered);

        // With the second stinger at 2 seconds, this ends just past 4, after the first has run out
        // at 3. The music must stay down for the second one.
        Play(2);
        Assert.Equal("A0", Heard);
        Play(2.2f);
        Assert.Equal("A50", Heard);
    }

    // As at the end of a match, where the music stops and the result's stinger plays.
    [Fact]
    public void A_stinger_over_music_that_is_being_stopped_lets_it_stop()
    {
        Service.StopMusic();
        Service.RequestStingerSnapshotOverMusic(C);
        Play(0.5f);
        Assert.Equal(1, Assert.Single(PlayingIn(Service._2DAudioSourcePool)).volume);

        // Runs well past the stinger's end, the point at which ducked music would have been
        // brought back.
        Play(4);
        Assert.Equal("", Heard);
    }

    [Fact]
    public void A_stinger_leads_into_new_music_over_its_last_second()
    {
        Service.RequestMusicWithStingerTransition(B, C);
        // The old music has stopped by now and B is yet to begin. It enters at about 2 seconds,
        // one before the stinger's end, so 0.3 seconds more are enough to hear it.
        Play(1.9f);
        Assert.Equal(("", 1), (Heard, Service.transitioningStingerSource.Volume));
        Play(0.3f);
        Assert.StartsWith("B", Heard);
        Play(1);
        Assert.Equal(("B80", false), (Heard, Service.transitioningStingerSource.IsPlaying));
    }

    [Fact]
    public void Music_still_arrives_when_another_stinger_cuts_into_its_lead_in()
    {
        Service.RequestMusicWithStingerTransition(B, C);
        // Cuts in before B has begun, so the new music has to survive the loss of the stinger that
        // was leading into it.
        Play(1.5f);
        Service.RequestStingerSnapshotOverMusic(C);
        Step(2);
        Assert.False(Service.transitioningStingerSource.IsPlaying);
        Play(4.2f);
        Assert.Equal("B80", Heard);
    }
}
