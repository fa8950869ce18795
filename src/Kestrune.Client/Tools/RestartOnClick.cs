namespace Kestrune.Tools;

/// <summary>Leaves a developer scene by starting the game afresh, since the menu it replaced is gone.</summary>
public sealed class RestartOnClick : Behaviour
{
    private const float Delay = 0.1f;

    internal Button _button = null!;

    protected override void OnStart() => _button.Clicked += () => Kestrune.Core.Model.Game.GetInstance().RestartApp(Delay);
}
