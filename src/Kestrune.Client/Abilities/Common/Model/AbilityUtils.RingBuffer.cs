/*
 * Keeps the latest items in a fixed array and overwrites the oldest once it is full. The slot of
 * the oldest item and the number of items held are the whole state, and Push and Clear change
 * them. The indexer turns an age into a slot from these two, and searching and enumerating both go
 * through it.
 */
using System.Collections;

namespace Kestrune.Core.Model;

public static partial class AbilityUtils
{
    /// <summary>The latest few items, oldest first.</summary>
    public sealed class RingBuffer<T>(int capacity) : IEnumerable<T>
    {
        private readonly T[] _buffer = new T[capacity > 0
            ? capacity
            : throw new ArgumentOutOfRangeException(nameof(capacity), capacity, "A ring buffer needs room.")];
        private int _start;
        private int _count;

        public int Count => _count;

        /// <summary>0 is the oldest item kept; an age beyond the items kept throws.</summary>
        public T this[int age] => (uint)age < (uint)_count
            ? _buffer[(_start + age) % capacity]
            : throw new ArgumentOutOfRangeException(nameof(age), age, $"The buffer keeps {_count} items.");

        public void Push(T item)
        {
            // With capacity 3 and A, B, C held, D goes to slot (0 + 3) % 3 = 0, over A; the start
            // then moves to 1, so age 0 is B.
            _buffer[(_start + _count) % capacity] = item;
            if (_count < capacity)
                _count++;
            else
                _start = (_start + 1) % capacity;
        }

        public void Clear()
        {
            _start = _count = 0;
            // Resetting the counters alone would hide the items, but the array would still keep
            // them alive.
            Array.Clear(_buffer);
        }

        public bool TryFind(Func<T, bool> predicate)
        {
            for (var i = 0; i < _count; i++)
            {
                if (predicate(this[i]))
                    return true;
            }

            return false;
        }

        public IEnumerator<T> GetEnumerator() => Enumerable.Range(0, _count).Select(i => this[i]).GetEnumerator();
        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
