/*
 * Adds reverberation to a stereo mix from a mono send. Add first smears the send through three
 * short delays, overwriting the caller's array, then feeds it round four longer lines that mix
 * into one another. The input must be at least as long as the output, whose end cuts off the tail.
 */
using System.Runtime.CompilerServices;

namespace Kestrune.Engine.Audio.Synthesis;

/// <summary>A room: four echoes of unrelated lengths that feed one another and lose their brightness.</summary>
internal static class Reverb
{
    private const float Dulling = 0.45f;
    private const float Diffusion = 0.6f;

    private static readonly int[] EchoLengths = [1433, 1867, 2311, 2903];
    private static readonly int[] SmearLengths = [163, 379, 613];

    /// <param name="seconds">How long the room takes to fall silent.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Add(float[] input, Span<Vector2> output, float seconds)
    {
        foreach (var length in SmearLengths)
            Smear(input, length);

        var lines = Array.ConvertAll(EchoLengths, length => new float[length]);
        // Longer lines lose more per pass, so all four fall to 0.001 in the same number of
        // seconds, before dulling.
        var kept = Vector4.Create(
            Array.ConvertAll(EchoLengths, length => MathF.Pow(0.001f, length / (seconds * AudioClip.SampleRate))));
        var echo = Vector4.Zero;
        for (var i = 0; i < output.Length; i++)
        {
            ref float a = ref At(lines[0], i), b = ref At(lines[1], i);
            ref float c = ref At(lines[2], i), d = ref At(lines[3], i);
            echo = Vector4.Lerp(new Vector4(a, b, c, d) * kept, echo, Dulling);
            output[i] += new Vector2(echo.X - echo.Z, echo.Y - echo.W);
            // Taking half the sum from each line keeps the energy: 1, 0, 0, 0 becomes 0.5, -0.5,
            // -0.5, -0.5.
            var fed = echo + new Vector4(input[i] - Vector4.Sum(echo) / 2);
            (a, b, c, d) = (fed.Y, fed.Z, fed.W, fed.X);
        }
    }

    private static ref float At(float[] line, int index) => ref line[index % line.Length];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Smear(float[] samples, int length)
    {
        var line = new float[length];
        for (var i = 0; i < samples.Length; i++)
        {
            ref var delayed = ref At(line, i);
            // An impulse of 1 leaves as -0.6, then 0.64 and 0.384 one length apart: spread in
            // time, with no frequency favoured.
            var fed = samples[i] + delayed * Diffusion;
            (samples[i], delayed) = (delayed - fed * Diffusion, fed);
        }
    }
}
