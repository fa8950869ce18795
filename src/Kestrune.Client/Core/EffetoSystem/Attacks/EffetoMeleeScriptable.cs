namespace Kestrune.Core.EffetoSystem;

/// <summary>A blow that lands as its warm-up ends.</summary>
public sealed class EffetoMeleeScriptable : EffetoScriptable
{
    public EffetoVFXScriptable swoosh = new() { effetoVFXType = EffetoVFXType.Swoosh };
    public EffetoVFXScriptable impact = new() { effetoVFXType = EffetoVFXType.Hit };

    public override EffetoType effetoType => EffetoType.AutoMelee;
}
