using System.Runtime.InteropServices;

namespace Kestrune.Engine.Audio;

/// <summary>
/// Sums the playing clips into one stereo stream that never clips. The main thread steers it and the device's thread
/// pulls from it, so the sound goes on through a slow frame.
/// </summary>
public sealed class SoftwareMixer
{
    public const float Ceiling = 0.95f;

    private const int MostOneShots = 48;

    // Per sample: gains settle in about 10 ms, which hides clicks; the limiter lets go in about 150 ms.
    private const float GainSmoothing = 0.005f;
    private const float LimiterRelease = 0.00015f;
    private const float Inaudible = 1e-4f;

    private readonly Lock _lock = new();
    private readonly List<Channel> _channels = new(MostOneShots);
    private int _lastTicket;
    private float _limiter = 1;

    /// <summary>Fills the buffer with the next left and right samples in turn.</summary>
    public void Mix(Span<float> buffer)
    {
        var frames = MemoryMarshal.Cast<float, Vector2>(buffer);
        frames.Clear();
        lock (_lock)
        {
            for (var i = _channels.Count - 1; i >= 0; i--)
            {
                if (!CollectionsMarshal.AsSpan(_channels)[i].AddTo(frames))
                    _channels.RemoveAt(i);
            }
        }

        foreach (ref var frame in frames)
        {
            var peak = MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
            _limiter = MathF.Min(_limiter + (1 - _limiter) * LimiterRelease, Ceiling / peak);
            frame *= _limiter;
        }
    }

    /// <summary>Opens a channel that waits for its first adjustment. Its ticket is 0 if all are taken.</summary>
    internal int Start(AudioClip clip, bool loops)
    {
        clip.Prepare();
        lock (_lock)
        {
            if (!loops && _channels.Count >= MostOneShots)
                return 0;
            _channels.Add(new Channel { Ticket = ++_lastTicket, Clip = clip, Loops = loops });
            return _lastTicket;
        }
    }

    internal void Adjust(int ticket, Vector2 gain, float speed)
    {
        lock (_lock)
        {
            foreach (ref var channel in CollectionsMarshal.AsSpan(_channels))
            {
                if (channel.Ticket != ticket)
                    continue;
                (channel.WantedGain, channel.Speed) = (gain, MathF.Max(speed, 0));

                // An attack must be at full strength from its first sample.
                if (channel.Position == 0 && !channel.Loops)
                    channel.Gain = gain;
            }
        }
    }

    internal void Stop(int ticket)
    {
        lock (_lock)
        {
            foreach (ref var channel in CollectionsMarshal.AsSpan(_channels))
            {
                if (channel.Ticket == ticket)
                    (channel.IsStopping, channel.WantedGain) = (true, default);
            }
        }
    }

    private struct Channel
    {
        public int Ticket;
        public AudioClip Clip;
        public bool Loops;
        public bool IsStopping;
        public double Position;
        public float Speed;
        public Vector2 Gain;
        public Vector2 WantedGain;

        /// <returns>Whether there is more to play. A clip that is still being made starts when it is ready.</returns>
        public bool AddTo(Span<Vector2> frames)
        {
            if (Clip.Samples is not { } samples)
                return !IsStopping;
            var count = samples.Length / 2;
            foreach (ref var frame in frames)
            {
                if (Position >= count && (!Loops || count == 0))
                    return false;
                if (Position >= count)
                    Position %= count;
                var index = (int)Position;
                var next = index + 1 < count ? index + 1 : Loops ? 0 : index;
                var sample = Vector2.Lerp(
                    new Vector2(samples[2 * index], samples[2 * index + 1]),
                    new Vector2(samples[2 * next], samples[2 * next + 1]),
                    (float)(Position - index));
                Gain += (WantedGain - Gain) * GainSmoothing;
                frame += sample * Gain / short.MaxValue;
                Position += Speed;
            }

            // Left to shrink for ever, a gain reaches the tiny floats that processors are slow at.
            if (Vector2.Distance(Gain, WantedGain) < Inaudible)
                Gain = WantedGain;
            return !IsStopping || Gain != Vector2.Zero;
        }
    }
}
