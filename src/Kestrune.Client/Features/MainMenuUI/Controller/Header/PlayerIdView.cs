/*
 * Shows the player's id on a label, first from the client id known at initialization and then from
 * each successful login.
 */
namespace Kestrune.FeatureMainUI.Controller;

public sealed class PlayerIdView : GameBaseController
{
    public const string ID_LABEL_FORMAT = "ID: {0}";

    internal Label _idLabel = null!;

    private OnlineAuth _auth = null!;

    public PlayerIdView()
    {
        lifecycle.AddDependency<OnlineAuth>(found => _auth = found);
        lifecycle.onInitialize += () => SetId(_auth.ClientId);
        lifecycle.onObserve += () =>
            lifecycle.Observe(_auth.events.onLoginSuccess, result => SetId(result.userData.id));
    }

    /// <summary>
    /// A null or empty id blanks the label instead of leaving a bare prefix; the id 42 gives "ID:
    /// 42".
    /// </summary>
    public void SetId(string? id) => _idLabel.Text = string.IsNullOrEmpty(id) ? "" : string.Format(ID_LABEL_FORMAT, id);
}
