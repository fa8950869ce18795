namespace Kestrune.Core.Controller;

/// <summary>The services of the whole process. They outlive a restart, and keep the game they were made with.</summary>
public sealed class GameServices : Services
{
    private static readonly LimitedSingleton<GameServices> Holder =
        new(typeof(GameServices), typeof(GameBaseController), typeof(GameSubcontroller));

    private GameServices(Game game) => this.game = game;

    public Game game { get; }
    public GameResourcesService resources { get; private set; } = null!;

    public static GameServices GetInstance(Game game) =>
        Holder.GetInstance(() => Enabled(new GameServices(game)));

    protected override void InitializeFixedServices() => resources = components.Add(new GameResourcesService(game));
}
