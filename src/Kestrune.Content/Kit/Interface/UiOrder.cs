namespace Kestrune.Content.Kit;

/// <summary>Canvas sort orders, from the farthest to the nearest.</summary>
public static class UiOrder
{
    public const int Hud = 0;
    public const int Screen = 100;

    /// <summary>A tab's page, over the screen that holds the tabs.</summary>
    public const int Page = 150;

    public const int Dialog = 200;
    public const int Tutorial = 300;
    public const int Loading = 400;

    /// <summary>What must be seen even while loading: errors and notices.</summary>
    public const int Alert = 500;

    /// <summary>Tooltips, open drop-downs and whatever is being dragged.</summary>
    public const int Floating = 600;
}
