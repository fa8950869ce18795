namespace Kestrune.Client.Tests;

/// <summary>
/// Gives every call site of the gameplay randomness the draws of one seed, the same in every run, until disposed;
/// then the process has draws of its own again, so that the tests after it are untouched.
/// </summary>
internal sealed class FixedDraws : IDisposable
{
    private readonly int _processKey = QVRandom.ProcessKey;
    private readonly int _seed;

    public FixedDraws(int seed)
    {
        _seed = seed;
        QVRandom.ProcessKey = 0;

        // A seed that is already set would keep the streams as they were drawn.
        QVRandom.SetSeed(~seed);
        QVRandom.SetSeed(seed);
    }

    public void Dispose()
    {
        QVRandom.ProcessKey = _processKey;
        QVRandom.SetSeed(~_seed);
    }
}
