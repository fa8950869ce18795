namespace Kestrune.Utilities;

/// <summary>Keeps the most recent values.</summary>
public sealed class CircularBuffer<T>(int maxLength)
{
    private readonly T[] _buffer = new T[maxLength];
    private int _currentIndex = -1;

    public int count { get; private set; }

    /// <summary>0 is the newest. An index past the oldest reads the oldest.</summary>
    public T this[int index] =>
        _buffer[(_currentIndex - Math.Min(index, count - 1) + _buffer.Length) % _buffer.Length];

    public void Add(T value)
    {
        _currentIndex = (_currentIndex + 1) % _buffer.Length;
        count = Math.Min(count + 1, _buffer.Length);
        _buffer[_currentIndex] = value;
    }
}
