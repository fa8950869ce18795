namespace Kestrune.UI;

/// <summary>Swells from one colour to another and back, then rests for as long.</summary>
public sealed class BlinkingOnUpdate : BaseViewBehaviour
{
    internal Color _From;
    internal Color _To;
    internal float _SpeedFactor;

    private Renderer _renderer = null!;

    protected override void OnWake() => _renderer = SceneObject.Require<Renderer>();

    protected override void OnUpdate() =>
        _renderer.OwnMaterial.Color = Color.Lerp(_From, _To, MathF.Sin(SyncedTime.time * _SpeedFactor));
}
