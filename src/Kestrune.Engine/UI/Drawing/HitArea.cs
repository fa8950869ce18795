namespace Kestrune.Engine.UI;

/// <summary>Catches the pointer and shows nothing.</summary>
public sealed class HitArea : Graphic
{
    public HitArea() => CatchesPointer = true;

    internal override void Paint(in Brush brush) { }
}
