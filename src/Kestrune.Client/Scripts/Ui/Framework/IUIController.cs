namespace Kestrune.UI;

public interface IUIController
{
    /// <summary>Creates the controller's views ahead of their first show.</summary>
    void PrepareViews();
}
