namespace Kestrune.Core.Model;

/// <summary>Names its owner in log lines, and gives it a key that is unique in the process.</summary>
public sealed class Context
{
    /// <summary>Stands for "no context". It is the first one made, so its key is 0.</summary>
    public static readonly Context invalid = new("Invalid", ArchitecturalDomain.none);

    private static int s_uniqueKeyCounter;

    public readonly ArchitecturalDomain domain;
    public readonly int uniqueKey;

    // An explicit static constructor makes the invalid context exist before any other takes a key.
    static Context() { }

    public Context(string inDescription, ArchitecturalDomain inDomain)
    {
        description = inDescription;
        domain = inDomain;
        uniqueKey = s_uniqueKeyCounter++;
    }

    public string description { get; private set; }

    public void Rename(string newDescription) => description = newDescription;

    public bool IsEqual(Context? other) => other?.uniqueKey == uniqueKey;

    public override int GetHashCode() => uniqueKey ^ (int)domain;
}
