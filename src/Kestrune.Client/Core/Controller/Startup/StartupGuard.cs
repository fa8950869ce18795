namespace Kestrune.Core.Controller;

/// <summary>
/// Builds the game before anything else in the start-up scene wakes. If that fails it stops the scene and says why,
/// where otherwise every controller would try again and the loading screen would stay for good.
/// </summary>
[ExecutionOrder(int.MinValue)]
public sealed class StartupGuard : Behaviour
{
    public const int FailureExitCode = 1;

    /// <summary>Inactive until it is needed.</summary>
    public SceneObject notice = null!;

    public Label reason = null!;
    public Button quitButton = null!;

    protected override void OnWake()
    {
        try
        {
            Game.GetInstance();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
            Stop(exception.Message);
        }
    }

    private static void Quit() => World.Current.Quit(FailureExitCode);

    private void Stop(string message)
    {
        foreach (var root in SceneObject.Scene!.Roots.ToList())
            root.ActiveSelf = root == SceneObject.Root;
        reason.Text = message;
        quitButton.Clicked += Quit;
        notice.ActiveSelf = true;
        if (!World.Current.Platform.HasWindow)
            Quit();
    }
}
