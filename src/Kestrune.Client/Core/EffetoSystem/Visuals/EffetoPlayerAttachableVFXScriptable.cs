namespace Kestrune.Core.EffetoSystem;

/// <summary>A visual that rides on a puppet for a while.</summary>
public sealed class EffetoPlayerAttachableVFXScriptable : EffetoScriptable
{
    public EffetoVFXScriptable cast = new() { effetoVFXType = EffetoVFXType.Cast };

    public override EffetoType effetoType => EffetoType.PlayerAttachable;
}
