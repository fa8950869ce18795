namespace Kestrune.Core.Model;

/// <summary>Keeps the nearest of the candidates that it is offered; of equals, the first.</summary>
public struct ClosestItem<T>
{
    private float _distanceSqr;

    public T? closestItem { get; private set; }

    public static ClosestItem<T> Create() => new() { _distanceSqr = float.MaxValue };

    public bool Sample(T other, float otherDistSqr)
    {
        var closer = otherDistSqr < _distanceSqr;
        if (closer)
            (closestItem, _distanceSqr) = (other, otherDistSqr);
        return closer;
    }
}
