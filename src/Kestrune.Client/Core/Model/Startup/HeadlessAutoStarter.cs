namespace Kestrune.Core.Model;

/// <summary>Applies the command line of a run that has no player.</summary>
public sealed class HeadlessAutoStarter : GameComponent
{
    private ICommandLineArgs _commandLineArgs = null!;

    public HeadlessAutoStarter(Game game) : base(game)
    {
        lifecycle.AddDependency<ICommandLineArgs>(args => _commandLineArgs = args);
        lifecycle.onInitialize += ChooseRegion;
        lifecycle.onEnable += HandleEnable;
    }

    private bool shouldQuitOnAutoStartFail =>
        _commandLineArgs.args.Has("batchmode") || _commandLineArgs.args.Has("nographics");

    public void AutoStartFailed(string inReason)
    {
        log.Low($"AutoStartFailed: {inReason}");
        if (!shouldQuitOnAutoStartFail)
            return;

        log.Low("Quitting due to AutoStartFailed");
        game.Quit($"AutoStartFailed:{inReason}");
    }

    private void ChooseRegion()
    {
        if (_commandLineArgs.region is not { Length: > 0 } region)
            return;

        log.Low($"Using region from command line: {region}");
        game.realtimeNetwork.SetChosenRegion(region);
    }

    private void HandleEnable()
    {
        log.Low("HandleEnable");
        if (_commandLineArgs.noSound)
            game.GlobalMute();
    }
}
