namespace Kestrune.Content.Heroes;

/// <summary>What tells one puppet from another, apart from its model.</summary>
/// <param name="Effects">Its own, besides those that every character has.</param>
public sealed record PuppetStyle(Swing Swing, params PredeterminedCharacterVFXInfo[] Effects)
{
    /// <summary>The hero whose sounds it makes, when they are not its model's own.</summary>
    public string? SoundsOf { get; init; }

    /// <summary>Played as the weapon starts towards its mark.</summary>
    public PredeterminedVFXInfo? SwingEffect { get; init; }

    /// <summary>Its weapon is thrown, and a new one forms in its hand as it reloads.</summary>
    public bool RegrowsWeapon { get; init; }

    /// <summary>Its weapon is no part of the figure: <see cref="Equip"/> puts one in its hand.</summary>
    public bool Unarmed { get; init; }

    /// <summary>Its attack is the forge's flame, whose cone, heat and roar its ground marks carry.</summary>
    public bool HasForge { get; init; }

    /// <summary>Whatever else its attack needs on the finished puppet.</summary>
    public Action<PuppetController>? Equip { get; init; }
}
