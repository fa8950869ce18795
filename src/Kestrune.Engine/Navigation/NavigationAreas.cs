namespace Kestrune.Engine.Navigation;

/// <summary>The kinds of ground, each with a name and with what a metre of it costs a path.</summary>
public sealed class NavigationAreas
{
    public const int Walkable = 0;
    public const int NotWalkable = 1;
    public const int Jump = 2;

    private const int Most = 32;

    private readonly List<string> _names = ["Walkable", "Not Walkable", "Jump"];
    private readonly List<float> _costs = [1, 1, 2];

    public int this[string name] => _names.IndexOf(name) is >= 0 and var area
        ? area
        : throw new KeyNotFoundException($"No navigation area is named \"{name}\".");

    /// <summary>Gives a new name the next number, or a known one a new cost.</summary>
    /// <param name="cost">At least 1, which is what plain ground costs.</param>
    public int Define(string name, float cost = 1)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(cost, 1);
        if (!_names.Contains(name))
        {
            if (_names.Count == Most)
                throw new InvalidOperationException($"No navigation area is left for \"{name}\".");
            _names.Add(name);
            _costs.Add(cost);
        }

        _costs[this[name]] = cost;
        return this[name];
    }

    public float CostOf(int area) => area < _costs.Count ? _costs[area] : 1;
}
