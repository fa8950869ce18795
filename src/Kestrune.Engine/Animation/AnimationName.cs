namespace Kestrune.Engine.Animation;

/// <summary>The name of a parameter, state or tag, compared by a hash that is the same in every process.</summary>
public readonly struct AnimationName : IEquatable<AnimationName>
{
    private readonly string? _text;

    public AnimationName(string text)
    {
        _text = text;
        var hash = 2166136261;
        foreach (var letter in text)
            hash = (hash ^ letter) * 16777619;
        Hash = (int)hash;
    }

    /// <summary>0 for the default value, which names nothing.</summary>
    public int Hash { get; }

    public static implicit operator AnimationName(string text) => new(text);
    public static bool operator ==(AnimationName a, AnimationName b) => a.Hash == b.Hash;
    public static bool operator !=(AnimationName a, AnimationName b) => a.Hash != b.Hash;

    public bool Equals(AnimationName other) => this == other;
    public override bool Equals(object? obj) => obj is AnimationName other && this == other;
    public override int GetHashCode() => Hash;
    public override string ToString() => _text ?? "";
}
