/*
 * Draws one game mode's card in a locked, new, selected or plain look, and reports taps on it.
 * GameModesScreenView hands over the tap callback through Initialize, and
 * GameModesScreenUIController then sets the level, caption, player count and look on each refresh.
 */
namespace Kestrune.FeatureGameModesScreen;

public sealed class GameModeCardView : Behaviour
{
    public const string UnlockCaption = "Unlocks at", ClaimCaption = "Claim the reward of";

    internal SceneObject _gameModeIconContainer = null!;
    internal SceneObject _selectedVisual = null!;
    internal SceneObject _lockedVisual = null!;
    internal SceneObject _newVisual = null!;
    internal Label _levelText = null!;
    internal Label _levelCaption = null!;
    internal Label _playerCountLabel = null!;
    internal AudioEventData? _unlockedTapSound;
    internal AudioEventData? _lockedTapSound;

    private Action? _onSelected;

    public void Initialize(Action onSelected) => _onSelected = onSelected;
    public void SetUnlockLevel(int level) => _levelText.Text = $"{level}";

    /// <summary>
    /// A player already at the level has only its reward to claim: "Unlocks at" would send them to a level they hold.
    /// </summary>
    public void SetUnlockLevelReached(bool reached) => _levelCaption.Text = reached ? ClaimCaption : UnlockCaption;

    public void SetPlayerCount(string text) => _playerCountLabel.Text = text;
    public void UseLockedVisual() => EnableVisual(_lockedVisual);
    public void UseNewVisual() => EnableVisual(_newVisual);
    public void UseDefaultVisual(bool isSelected) => EnableVisual(isSelected ? _selectedVisual : null);

    /// <summary>
    /// The locked look doubles as the card's state here, so the sound follows the last refresh. The
    /// callback runs for a locked card too; GameModesScreenView.Select is what ignores that tap.
    /// </summary>
    public void Call_Select()
    {
        AudioServiceController.singleton?.EnqueueSfx(_lockedVisual.ActiveSelf ? _lockedTapSound : _unlockedTapSound);
        _onSelected?.Invoke();
    }

    /// <summary>
    /// Null stands for the plain look: it matches none of the three objects, so all go off while
    /// the icon stays on.
    /// </summary>
    private void EnableVisual(SceneObject? visual)
    {
        _gameModeIconContainer.ActiveSelf = visual != _lockedVisual;
        foreach (var look in (SceneObject[])[_selectedVisual, _lockedVisual, _newVisual])
            look.ActiveSelf = look == visual;
    }
}
