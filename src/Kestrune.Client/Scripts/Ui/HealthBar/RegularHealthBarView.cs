/*
 * Shows a character's health on two sliders: the main one jumps to the new value, and the flash
 * slider follows later as the trail. Refresh compares new hit points with the old ones to pick an
 * animation and to start, keep or skip the trail, which runs as a routine. Look, level and armor
 * arrive through their own methods, and animations are requested as animator bools and triggers.
 */
using Kestrune.FeatureArmor.View;

namespace Kestrune.UI;

/// <summary>The full health bar, with armor, level and hit points. Lost health lingers on it as a trail.</summary>
public sealed class RegularHealthBarView : BaseViewBehaviour, IHealthBar
{
    public static readonly AnimationName IsShown = nameof(IsShown);
    public static readonly AnimationName IsLiving = "IsAlive";
    public static readonly AnimationName SwitchSize = nameof(SwitchSize);
    public static readonly AnimationName LvlUp = nameof(LvlUp);
    public static readonly AnimationName GetHitPlayer = nameof(GetHitPlayer);
    public static readonly AnimationName GetHitTarget = nameof(GetHitTarget);
    public static readonly AnimationName Heal = nameof(Heal);

    /// <summary>
    /// The trail waits for half of it, and then drains at a pace that would empty it in the other half.
    /// </summary>
    public float flashDuration = 1;

    public BarDefinition focusedPlayer = null!;
    public BarDefinition target = null!;
    public BarDefinition enemy = null!;
    public BarDefinition ally = null!;
    public UiImage levelImage = null!;
    public Label levelLabel = null!;
    public UiImage barBgImage = null!;
    public UiImage fillImage = null!;
    public UiImage outlineImage = null!;
    public Slider slider = null!;
    public Slider flashSlider = null!;
    public DigitText? healthText;
    public ArmorBarView armorBar = null!;
    internal AnimatorOptimizer _animatorOptimizer = null!;

    private bool _isFriendly = true;
    private float _targetHp;
    private int _targetLvl;
    private float _previousArmor;
    private Routine? _trail;

    public void SetActive(bool active) => _animatorOptimizer.SetBool(IsShown, active);
    public void SetAlive(bool alive) => _animatorOptimizer.SetBool(IsLiving, alive);
    /// <summary>
    /// Writes the level stored by the last SetLevel, so that one must run first.
    /// </summary>
    public void ControlCallChangeLevelLabel() => levelLabel.Text = _targetLvl.ToString();

    public void SetupArmor(int armorPlatesCount, float armorPlateHitpoints) =>
        armorBar.Setup(armorPlatesCount, armorPlateHitpoints).Forget();

    public void SetFriendOrFoe(bool isFriend, bool isFocusedPlayer, bool isTarget)
    {
        _isFriendly = isFocusedPlayer || isFriend;
        // The first match wins: focused player, friend, target, then enemy. A friend who is also
        // the target therefore gets the ally look.
        var look = isFocusedPlayer ? focusedPlayer : isFriend ? ally : isTarget ? target : enemy;
        (barBgImage.Color, fillImage.Color, outlineImage.Color) = (look.barBgColor, look.barColor, look.outlineColor);
        levelImage.Sprite = look.levelSprite;
        _animatorOptimizer.SetBool(SwitchSize, isFocusedPlayer || (isTarget && !isFriend));
    }

    public void Refresh(float hp, float maxHp)
    {
        // Has to come before the slider is written, because the slider still holds the old hit
        // points.
        HighlightAnimationTrigger(slider.Value, hp, ignoreIncrease: false);
        slider.Max = flashSlider.Max = maxHp;
        slider.Value = hp;
        // Rounds up, so 0.2 hit points show as 1 and not as 0.
        healthText?.SetNumber((int)MathF.Ceiling(hp));
        // A drop that ends at full health, such as 100 of 100 to 80 of 80, comes from a lower
        // maximum and starts no trail. A further loss restarts the wait.
        if (hp < _targetHp && hp != maxHp && SceneObject.IsActive)
        {
            _trail?.Stop();
            _trail = StartRoutine(DrainTrail());
        }
        else if (_trail is not { IsRunning: true } || hp > flashSlider.Value)
        {
            flashSlider.Value = hp;
        }

        _targetHp = hp;
    }

    /// <summary>
    /// A rise leaves the label to its animation, which calls <see cref="ControlCallChangeLevelLabel"/>.
    /// </summary>
    public void SetLevel(int lvl)
    {
        var previous = _targetLvl;
        _targetLvl = lvl;
        // Going from 3 to 4 plays the animation, while 0 to 1 or 4 to 2 writes the label at once.
        if (lvl > 1 && previous < lvl)
            _animatorOptimizer.SetTrigger(LvlUp);
        else if (previous != lvl)
            ControlCallChangeLevelLabel();
    }

    public void RefreshArmor(float armorHitPoints)
    {
        // Regained armor plays no heal animation.
        HighlightAnimationTrigger(_previousArmor, armorHitPoints, ignoreIncrease: true);
        _previousArmor = armorHitPoints;
        armorBar.Refresh(armorHitPoints);
    }

    private void HighlightAnimationTrigger(float current, float updated, bool ignoreIncrease)
    {
        if (updated < current)
            _animatorOptimizer.SetTrigger(_isFriendly ? GetHitPlayer : GetHitTarget);
        else if (updated > current && !ignoreIncrease && _isFriendly)
            _animatorOptimizer.SetTrigger(Heal);
    }

    private IEnumerable<Wait> DrainTrail()
    {
        yield return Wait.Seconds(flashDuration / 2);
        // Measured after the wait, from the trail's full height. With a duration of 1 and the
        // trail at 100 the speed is 200 a second, so draining to 60 takes 0.2 seconds.
        var speed = flashSlider.Value / (flashDuration / 2);
        while (flashSlider.Value > slider.Value)
        {
            // The floor is read anew each frame, so a heal during the drain ends it sooner.
            flashSlider.Value = MathF.Max(flashSlider.Value - speed * Clock.Delta, slider.Value);
            yield return Wait.NextFrame;
        }
    }
}
