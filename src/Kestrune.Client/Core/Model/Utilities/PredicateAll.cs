namespace Kestrune.Core.Model;

/// <summary>True when all its functions are. They are asked in order, up to the first that says no.</summary>
public readonly struct PredicateAll(params Func<bool>[] predicates)
{
    public bool Predicate() => Array.TrueForAll(predicates, static predicate => predicate());

    public static implicit operator Func<bool>(PredicateAll all) => all.Predicate;
}
