/*
 * Shows one plate's points on a slider, with a second slider that trails behind on a loss. Refresh
 * sets the new value and starts Flash, which then drains the second slider down to _targetArmor.
 */
namespace Kestrune.FeatureArmor.View;

/// <summary>One plate of armor. What it loses lingers for a moment as a flash behind it.</summary>
public sealed class ArmorPlateView : BaseViewBehaviour
{
    public static readonly AnimationName AddArmor = nameof(AddArmor);
    public static readonly AnimationName ReduceArmor = nameof(ReduceArmor);

    public Slider slider = null!;
    public Slider flashSlider = null!;
    public float flashDuration = 0.5f;
    internal AnimatorOptimizer _animatorOptimizer = null!;

    private float _targetArmor;
    private Routine? _flash;

    public void Refresh(float armor, float maxArmor)
    {
        if (slider.Value.IsApproxTo(armor) && slider.Max.IsApproxTo(maxArmor))
            return;
        slider.Max = flashSlider.Max = maxArmor;
        slider.Value = armor;
        // Compared before _targetArmor is overwritten. An inactive object takes the other branch
        // and starts no routine.
        var isLoss = armor != maxArmor && armor < _targetArmor && SceneObject.IsActive;
        _targetArmor = armor;

        _flash?.Stop();
        if (isLoss)
            _flash = StartRoutine(Flash());
        else
            flashSlider.Value = armor;
        _animatorOptimizer.SetTrigger(isLoss ? ReduceArmor : AddArmor);
    }

    /// <summary>
    /// Waits half the duration, then drains. Falling from 50 to 20 with 0.5 s: wait 0.25 s, speed
    /// 50 / 0.25 = 200 a second, done in about 0.15 s.
    /// </summary>
    private IEnumerable<Wait> Flash()
    {
        var half = flashDuration / 2;
        yield return Wait.Seconds(half);
        var speed = flashSlider.Value / half;
        while (flashSlider.Value > _targetArmor)
        {
            flashSlider.Value = MathF.Max(flashSlider.Value - speed * Clock.Delta, _targetArmor);
            yield return Wait.EndOfFrame;
        }
    }
}
