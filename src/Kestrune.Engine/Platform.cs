namespace Kestrune.Engine;

/// <summary>What the desktop does for the game. Without a window there is no desktop, and this stands alone.</summary>
public class Platform
{
    public virtual bool HasWindow => false;
    public virtual bool IsMinimised => false;
    public virtual string Clipboard { get; set; } = "";

    /// <summary>
    /// Whether the cursor is kept inside the window and hidden there. While another window is in front the cursor is
    /// free; it is taken again when this one comes back.
    /// </summary>
    public virtual bool HoldsCursor { get; set; }

    /// <returns>Whether a browser was given the address; when not, the player has to be told where the page is.</returns>
    public virtual bool OpenInBrowser(Uri address)
    {
        EngineLog.Info($"No browser to open {Logged(address)} in.");
        return false;
    }

    /// <summary>The address as a log shows it: without the name and password that it may carry.</summary>
    protected static string Logged(Uri address) => address.IsAbsoluteUri && address.UserInfo != ""
        ? new UriBuilder(address) { UserName = "", Password = "" }.Uri.ToString()
        : address.ToString();

    /// <summary>Saves the next drawn frame as a PNG file.</summary>
    public virtual Task SaveScreenshot(string path) => Task.CompletedTask;

    public virtual void Resize(int width, int height) => World.Current.Screen.Resize(width, height);
}
