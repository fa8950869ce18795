/*
 * Puts hit points on a slider and colours its fill. SetFriendOrFoe sets the colour and decides
 * whether it lasts: for a friend it stays, and otherwise the next Refresh replaces it from the
 * gradient.
 */
namespace Kestrune.UI;

/// <summary>A plain bar: in one colour for a friend, and by its health for a foe.</summary>
public sealed class MinimalHealthBarView : BaseViewBehaviour, IHealthBar
{
    public Slider slider = null!;
    public UiImage fillImage = null!;
    public Gradient fillColorGradient = null!;
    public Color friendColor;
    public Color foeColor;
    public Color focusColor;

    private bool _useFriendOrFoeColors;

    public void SetActive(bool active) => SceneObject.ActiveSelf = active;
    /// <summary>
    /// Death hides the whole bar.
    /// </summary>
    public void SetAlive(bool alive) => SetActive(alive);

    public void SetFriendOrFoe(bool isFriend, bool isFocusedPlayer, bool isTarget)
    {
        _useFriendOrFoeColors = isFriend;
        fillImage.Color = isFocusedPlayer ? focusColor : isFriend ? friendColor : foeColor;
    }

    public void Refresh(float hp, float maxHp)
    {
        slider.Max = maxHp;
        slider.Value = hp;
        // Without a positive maximum, the gradient is read at its start.
        if (!_useFriendOrFoeColors)
            fillImage.Color = fillColorGradient.At(maxHp > 0 ? slider.Fraction : 0);
    }
}
