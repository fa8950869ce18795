namespace Kestrune.Core.Controller;

/// <summary>
/// Switches an animator off once it has played through, and on again when it is given something to do.
/// </summary>
public sealed class AnimatorOptimizer : Behaviour
{
    internal Animator _animator = null!;
    internal float _checkFrequency = 2;

    private float _lastTimeChecked;

    public void SetTrigger(AnimationName name) => Wake().SetTrigger(name);

    public void SetBool(AnimationName name, bool value) => Wake().SetBool(name, value);

    protected override void OnUpdate()
    {
        if (!_animator.Enabled || Clock.Now <= _lastTimeChecked + _checkFrequency)
            return;

        _lastTimeChecked = Clock.Now;
        for (var layer = 0; layer < _animator.LayerCount; layer++)
        {
            if (_animator.StateOf(layer).Progress < 1)
                return;
        }

        _animator.Enabled = false;
    }

    private Animator Wake()
    {
        (_animator.Enabled, _lastTimeChecked) = (true, Clock.Now);
        return _animator;
    }
}
