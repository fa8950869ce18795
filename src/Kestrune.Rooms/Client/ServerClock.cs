namespace Kestrune.Rooms;

/// <summary>A client's estimate of the service's clock, in seconds.</summary>
internal sealed class ServerClock(TimeProvider time)
{
    private const double PingInterval = 2;

    // Each sample is off by half the difference between the two ways, so only a part of it is believed.
    private const double Smoothing = 0.25;

    private readonly long _start = time.GetTimestamp();
    private double _offset;
    private double _nextPing;
    private bool _isMeasured;

    public double Local => time.GetElapsedTime(_start).TotalSeconds;
    public double Now => Local + _offset;

    /// <summary>A first guess, which ignores the time that the message took.</summary>
    public void Set(double serverTime) => (_offset, _nextPing, _isMeasured) = (serverTime - Local, 0, false);

    public bool TakePingTurn()
    {
        if (Local < _nextPing)
            return false;
        _nextPing = Local + PingInterval;
        return true;
    }

    public void Sample(double pingedAt, double serverTime)
    {
        var measured = serverTime - (pingedAt + Local) / 2;
        _offset = _isMeasured ? double.Lerp(_offset, measured, Smoothing) : measured;
        _isMeasured = true;
    }
}
