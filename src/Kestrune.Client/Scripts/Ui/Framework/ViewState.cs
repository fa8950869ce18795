namespace Kestrune.UI;

public enum ViewState
{
    Closed,
    Instantiating,
    Instantiated,
    Showing,
    Shown,

    /// <summary>Also the first stage of an animated close.</summary>
    Hiding,
    Hidden,
    Destroying,
}
