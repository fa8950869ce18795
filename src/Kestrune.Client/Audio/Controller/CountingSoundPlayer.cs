/*
 * Compares each new value with the last one and plays the sound for its direction, unless the
 * previous sound was too recent.
 */
namespace Kestrune.Audio;

/// <summary>Ticks along with a number that counts up or down.</summary>
public sealed class CountingSoundPlayer(CountingSoundPlayer.Settings settings, int startValue)
{
    private int _value = startValue;
    /// <summary>
    /// Lets the very first change sound, whatever the time.
    /// </summary>
    private float _nextSoundTime = float.NegativeInfinity;

    public void UpdateValue(int value, bool playSound = true)
    {
        if (playSound && value != _value && SyncedTime.time >= _nextSoundTime)
        {
            _nextSoundTime = SyncedTime.time + settings.minTimeBetweenSounds;
            var sound = value > _value ? settings.incrementSound : settings.decrementSound;
            AudioServiceController.singleton?.EnqueueSfx(sound);
        }

        // Stored even when silent: after 5, a muted 7 and then 6, the 6 counts as a decrement.
        _value = value;
    }

    public sealed class Settings
    {
        public AudioEventData? incrementSound;
        public AudioEventData? decrementSound;
        public float minTimeBetweenSounds = 0.045f;
    }
}
