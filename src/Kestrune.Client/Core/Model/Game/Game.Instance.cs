namespace Kestrune.Core.Model;

// The one game of the process, and the restart that replaces it.
public sealed partial class Game
{
    public const string STARTUP_SCENE = "Startup";

    private static readonly LimitedSingleton<Game> Holder =
        new(typeof(Game), typeof(GameBaseController), typeof(DebugPanelOptions));

    private bool _restarting;

    /// <summary>The game, if there is one yet. Unlike <see cref="GetInstance"/> it never makes one.</summary>
    public static Game? Current => Holder.GetInstance();

    /// <summary>
    /// Builds the game on the first call. When that fails none is kept, and the next call tries again.
    /// </summary>
    public static Game GetInstance() => Current ?? Create();

    public void RestartApp(float delaySecs) =>
        lifecycle.ObserveTimer(events.onTimer, RestartAppInternal, SyncedTime.time + delaySecs);

    internal static void Replace(Game? game)
    {
        Holder.ClearInstance();
        if (game is not null)
            Holder.GetInstance(() => game);
    }

    private static Game Create()
    {
        // Held from the start, since its components may ask for it while they are set up.
        var game = new Game();
        Replace(game);
        game.lifecycle.onInitialize.SubscribeUnsafe(game.HandleInitialize);
        try
        {
            game.MustEnable();
            return game;
        }
        catch
        {
            Replace(null);
            throw;
        }
    }

    private async Task StartAfresh()
    {
        // Not from inside a timer: the controllers about to be destroyed are still raising it.
        await Frames.End();
        var scenes = World.Current.Scenes;
        scenes.AbandonLoads();
        foreach (var root in scenes.Roots)
            root.DestroyNow();
        // Its requests still resume on the world's frames: left enabled, the old game would act on their answers, and
        // send more, beside the new one, which may sign in the same account.
        Dispose();

        // The room service knows this client by the player and the session that it connected with, and the next game
        // may sign another account in: it connects afresh, as at the start of the process.
        RoomSystem.Client.Disconnect();
        Replace(null);
        scenes.Load(STARTUP_SCENE);
    }

    private void RestartAppInternal()
    {
        if (_restarting)
            return;
        _restarting = true;

        // The room goes first, so that nothing of the match can still speak in it while the services go.
        var arena = components.GetOptional<Arena>();
        if (RoomSystem.Client is { IsInRoom: true } client)
            LeaveRoom(client, arena);
        arena?.events.onCleanupServices.Invoke();
        StartAfresh().Forget();
    }

    /// <summary>Through the match's room when there is one, so that it stops listening as well.</summary>
    private static void LeaveRoom(RoomClient client, Arena? arena)
    {
        if (arena?.components.GetOptional<RealtimeRoom>() is { } room)
            room.LeaveRoomAndCleanUp();
        else
            RealtimeRoom.Leave(client);
    }
}
