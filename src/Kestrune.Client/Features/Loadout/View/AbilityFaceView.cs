/*
 * Draws an AbilityEntry's picture, name and progress, and its locked look. The locked visual and
 * the unlock label may be absent, and are then skipped.
 */
using Kestrune.FeatureLoadout.Model;
using Kestrune.FeatureMainUI.Controller;

namespace Kestrune.FeatureLoadout.View;

/// <summary>An ability's picture, name and progress, wherever a screen shows them.</summary>
public sealed class AbilityFaceView : Behaviour
{
    internal UiImage _cardArt = null!;
    internal Label _name = null!;
    internal ProgressBar _progress = null!;
    internal SceneObject? _lockedVisual;
    internal Label? _unlockLabel;

    /// <summary>Multiplies the picture of an ability that is locked.</summary>
    internal Color _lockedTint = Color.White;

    public void Show(AbilityEntry ability)
    {
        var isLocked = ability.meta.isLocked;
        _cardArt.Sprite = World.Current.Library.Get<Sprite>(ability.definition.assets.cardArtPath);
        // Set in both cases, so that a face which showed a locked ability before loses its tint.
        _cardArt.Color = isLocked ? _lockedTint : Color.White;
        _name.Text = ability.definition.basic.displayName;
        _progress.SetData(ability.progress);
        _progress.SceneObject.ActiveSelf = !isLocked;
        _lockedVisual?.ActiveSelf = isLocked;
        // Written for unlocked abilities too, as this method does not switch the label itself on
        // or off. An ability without an unlock level reads "REWARDS".
        _unlockLabel?.Text = ability.unlockLevel is { } level
            ? FeatureLockView.LockText(level, ability.playerLevel)
            : "REWARDS";
    }
}
