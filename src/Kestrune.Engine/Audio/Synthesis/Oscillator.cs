/*
 * Adds one tone of a note to a stereo buffer: raw wave, then filter, then envelope. AddTo works
 * out the slow-moving values once per block and passes them to Next, which makes the wave, and
 * Filtered, which colours it. Phases, filter memory and the noise generator carry over from sample
 * to sample, so an instance serves one note; a second AddTo would not start afresh.
 */
using System.Runtime.CompilerServices;

namespace Kestrune.Engine.Audio.Synthesis;

/// <summary>Sounds one tone for one note.</summary>
internal sealed class Oscillator(Tone tone, float hertz, int seed)
{
    private const float SampleLength = 1f / AudioClip.SampleRate;
    private const float VibratoOnset = 0.3f;

    // Envelopes, pitch and cut-off are worked out once for this many samples.
    private const int Block = 16;

    /// <summary>
    /// Seeded from the tone's index and frequency alone, so a note's noise comes out alike on each
    /// render.
    /// </summary>
    private readonly Random _noise = new(seed + (int)hertz);
    private float _phase;
    private float _modulatorPhase;
    private float _band;
    private float _low;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddTo(Span<Vector2> frames, float hold)
    {
        var end = Math.Min(frames.Length, (int)(tone.Envelope.LengthFor(hold) * AudioClip.SampleRate));
        var gains = Score.Panned(tone.Pan) * tone.Gain;
        var level = 0f;
        for (var start = 0; start < end; start += Block)
        {
            // Taken at the block's end, so time is never 0: an unset glide or modulation, with 0
            // seconds, divides to infinity, where Fall gives 0, and not to NaN.
            var time = (start + Block) * SampleLength;
            // A straight ramp from the last level reaches the envelope's value at the block's end,
            // so loudness doesn't jump every 16 samples.
            var rise = (tone.Envelope.At(time, hold) - level) / Block;
            var step = hertz * SampleLength * MathF.Pow(2, BendAt(time) / 12);
            var depth = tone.Modulation.Depth * Envelope.Fall(time / tone.Modulation.Seconds) / MathF.Tau;
            // The tangent runs off to infinity at half the sample rate, so the cut-off is held to
            // 0.45 of that rate.
            var tuning = MathF.Tan(MathF.PI * MathF.Min(tone.Filter.CutOffAt(time) * SampleLength, 0.45f));

            // What lies above half the sample rate would fold back as a wrong note.
            if (step >= 0.5f)
                continue;
            foreach (ref var frame in frames[start..Math.Min(start + Block, end)])
            {
                frame += gains * (Filtered(Next(step, depth), tuning) * level);
                level += rise;
            }
        }
    }

    private static float Wrapped(float phase) => phase - MathF.Floor(phase);

    /// <summary>A rising ramp whose jump is rounded off, which keeps high notes free of aliasing.</summary>
    private static float Saw(float phase, float step)
    {
        // Within one step of the jump a curve pulls the ramp towards 0: phase 0.01 at step 0.02
        // gives a corner of 0.5, so -0.98 becomes -0.73.
        var corner = 1 - MathF.Min(MathF.Min(phase, 1 - phase) / step, 1);
        return 2 * phase - 1 + MathF.CopySign(corner * corner, 0.5f - phase);
    }

    private float BendAt(float time) =>
        tone.Glide.Semitones * Envelope.Fall(time / tone.Glide.Seconds)
        + tone.Vibrato.Semitones * MathF.Sin(MathF.Tau * tone.Vibrato.Hertz * time) * MathF.Min(time / VibratoOnset, 1);

    private float Next(float step, float depth)
    {
        var phase = _phase;
        _phase = Wrapped(_phase + step);
        if (depth != 0)
        {
            phase = Wrapped(phase + depth * MathF.Sin(MathF.Tau * _modulatorPhase));
            _modulatorPhase = Wrapped(_modulatorPhase + step * tone.Modulation.Ratio);
        }

        return tone.Wave switch
        {
            Wave.Sine => MathF.Sin(MathF.Tau * phase),
            Wave.Triangle => 1 - 4 * MathF.Abs(Wrapped(phase + 0.25f) - 0.5f),
            Wave.Saw => Saw(phase, step),
            Wave.Square => Saw(phase, step) - Saw(Wrapped(phase + 0.5f), step),
            _ => 2 * _noise.NextSingle() - 1,
        };
    }

    /// <summary>A state-variable filter in the form that stays stable while its cut-off moves.</summary>
    private float Filtered(float input, float tuning)
    {
        var filter = tone.Filter;
        // An unset filter has cut-offs of 0, whose ratio can make the tuning NaN; returning here
        // keeps that out of the filter's memory.
        if (filter.Kind == FilterKind.None)
            return input;
        var damping = 1 / filter.Resonance;
        var high = (input - (damping + tuning) * _band - _low) / (1 + tuning * (tuning + damping));
        var band = tuning * high + _band;
        var low = tuning * band + _low;
        (_band, _low) = (tuning * high + band, tuning * band + low);
        return filter.Kind switch { FilterKind.LowPass => low, FilterKind.BandPass => band, _ => high };
    }
}
