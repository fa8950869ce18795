namespace Kestrune.UI;

/// <summary>On a dense screen a finger wanders more pixels before it means a drag.</summary>
public sealed class DpiScaledDragThreshold : Behaviour
{
    private const float ReferenceDotsPerInch = 160;

    internal int _DragThreshold = 5;

    protected override void OnStart() => World.Current.Get<UiSystem>().DragThreshold =
        Math.Max(_DragThreshold, (int)(World.Current.Screen.DotsPerInch * _DragThreshold / ReferenceDotsPerInch));
}
