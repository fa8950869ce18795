using System.Collections;

namespace Kestrune.Utilities;

/// <summary>A set of values for each key, as rows of bits. A value past its row's end lands in the next row.</summary>
public sealed class MatrixBitStorage(int rows, int columns)
{
    private readonly BitArray _matrix = new(rows * columns);

    public MatrixBitStorage(int size) : this(size, size)
    {
    }

    public int columns { get; } = columns;

    public int GetRowIndex(int key) => key * columns;
    public int GetIndex(int key, int value) => GetRowIndex(key) + value;
    public bool IsEnabled(int index) => _matrix[index];
    public bool IsAnyStoredForKey(int key) => CountStoredForKey(key) > 0;
    public void Remove(int key, int value) => _matrix[GetIndex(key, value)] = false;
    public void Clear() => _matrix.SetAll(false);

    public void Add(int key, int value)
    {
        var index = GetIndex(key, value);
        if (index < 0 || index >= _matrix.Length)
            warning($"invalid index. key={key} value={value} index={index} lenght={_matrix.Length}");
        _matrix[index] = true;
    }

    public int CountStoredForKey(int key)
    {
        var count = 0;
        for (var value = 0; value < columns; value++)
            count += _matrix[GetIndex(key, value)] ? 1 : 0;
        return count;
    }

    /// <summary>The other must be at least as large.</summary>
    public void CopyTo(MatrixBitStorage other)
    {
        for (var i = 0; i < _matrix.Length; i++)
            other._matrix[i] = _matrix[i];
    }
}
