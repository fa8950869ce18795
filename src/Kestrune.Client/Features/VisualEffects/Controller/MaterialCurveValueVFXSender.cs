/*
 * Counts time from zero after each enabling, once the effect controller is initialized, and sends
 * the curve's value at that time on every late update.
 */
namespace Kestrune.FeatureVisualEffects.Controller;

/// <summary>Plays a curve over seconds into a shader value of the character under an effect.</summary>
public sealed class MaterialCurveValueVFXSender : Behaviour
{
    public ArenaVFXBaseController arenaVFXBaseController = null!;

    internal string _shaderValueName = "";
    internal Curve _curve = Curve.Constant(0);
    /// <summary>
    /// A position along the curve, not a shader value: disabling sends the curve's value at this
    /// point, however early the effect stops.
    /// </summary>
    internal float _curvePositionOnDisable;

    private float _time;

    protected override void OnEnable() => _time = 0;

    protected override void OnLateUpdate()
    {
        if (arenaVFXBaseController.IsInitialized)
            Send(_time += Clock.Delta);
    }

    protected override void OnDisable() => Send(_curvePositionOnDisable);

    private void Send(float time) => arenaVFXBaseController.SetShaderValue(_shaderValueName, _curve.At(time));
}
