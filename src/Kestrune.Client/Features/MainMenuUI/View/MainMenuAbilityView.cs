/*
 * Draws one ability slot of the main menu, either filled from a definition and its metadata or
 * reduced to an empty badge. Both paths set the same widget states, so a slot can switch between
 * them in any order without leftovers from its last content. UpdateView falls back to SetDisabled
 * when there is no icon to show.
 */
namespace Kestrune.FeatureMainUI.View;

public sealed class MainMenuAbilityView : Behaviour
{
    public Button button = null!;
    internal UiImage _icon = null!;

    /// <summary>The badge that the icon stands on, which an empty slot keeps too.</summary>
    internal SceneObject _iconBg = null!;
    internal Label _levelLabel = null!;
    internal SceneObject _normalBadgeBackground = null!;
    internal SceneObject _levelUpBadgeBackground = null!;
    internal SceneObject _levelUpIcon = null!;
    internal SceneObject _maxLevelIcon = null!;

    public void SetDisabled()
    {
        _icon.Enabled = _levelLabel.Enabled = button.Interactable = false;
        _iconBg.ActiveSelf = true;
        _normalBadgeBackground.ActiveSelf = _levelUpBadgeBackground.ActiveSelf = false;
        _levelUpIcon.ActiveSelf = _maxLevelIcon.ActiveSelf = false;
    }

    public void UpdateView(AbilityDefinition? definition, AbilityMetaData metaData)
    {
        // A null definition, a null path and an empty path all fail this pattern, and metaData is
        // then not read.
        if (definition?.assets.iconArtPath is not { Length: > 0 } iconPath)
        {
            SetDisabled();
            return;
        }

        _icon.Enabled = _levelLabel.Enabled = button.Interactable = true;
        _iconBg.ActiveSelf = true;
        _icon.Sprite = World.Current.Library.Get<Sprite>(iconPath);
        _levelLabel.Text = $"{metaData.abilityLevel}";
        _levelUpBadgeBackground.ActiveSelf = _levelUpIcon.ActiveSelf = metaData.canLevelUp;
        _normalBadgeBackground.ActiveSelf = !metaData.canLevelUp;
        _maxLevelIcon.ActiveSelf = metaData.isMaxedOut;
    }
}
