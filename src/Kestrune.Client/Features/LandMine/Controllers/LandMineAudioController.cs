/*
 * Plays a mine's placing sound as soon as Setup hands the mine over, then its charging and
 * explosion sounds when LandMines reports them.
 */
using Kestrune.FeatureLandMine.Model;

namespace Kestrune.FeatureLandMine.Controller;

public sealed class LandMineAudioController : ArenaAudioController
{
    public AudioEventData? placeAudioEvent;
    public AudioEventData? chargingAudioEvent;
    public AudioEventData? explosionAudioEvent;

    private LandMines landMines = null!;
    /// <summary>
    /// Only the id is kept; later sounds take their position from the mine that the event carries.
    /// </summary>
    private int mineId;

    public LandMineAudioController()
    {
        lifecycle.AddDependency<LandMines>(found => landMines = found);
        lifecycle.onObserve += HandleObserve;
    }

    public void Setup(LandMine mine)
    {
        mineId = mine.id;
        placeAudioEvent.PlayAt(mine.position);
    }

    private void HandleObserve()
    {
        lifecycle.Observe(landMines.onCharged, mine => PlayIfOwn(chargingAudioEvent, mine));
        lifecycle.Observe(landMines.onExploded, mine => PlayIfOwn(explosionAudioEvent, mine));
    }

    private void PlayIfOwn(AudioEventData? sound, LandMine mine)
    {
        // An event may concern another mine, which must stay silent here.
        if (mine.id == mineId)
            sound.PlayAt(mine.position);
    }
}
