namespace Kestrune.Core.EffetoSystem;

/// <summary>A disc on the ground that hurts whoever stands in it, as its boon says.</summary>
public sealed class EffetoAreaScriptable : EffetoScriptable
{
    /// <summary>Of radius 1: it is scaled to the boon's size.</summary>
    public EffetoVFXScriptable main = new() { effetoVFXType = EffetoVFXType.MainLoop };

    public EffetoVFXScriptable cast = new() { effetoVFXType = EffetoVFXType.Cast };
    public EffetoVFXScriptable postEffect = new() { effetoVFXType = EffetoVFXType.PostEffect };

    public override EffetoType effetoType => EffetoType.CircularStationaryArea;
}
