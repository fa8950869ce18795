/*
 * Keeps a text label over each bot on screen. At every arena update HandleUpdate shows or hides
 * the container, gathers the bots that qualify and passes them to ShowBots, which rebuilds the
 * labels if the number of bots has changed and then moves and fills them. The labels are held by
 * character, in step with the container's children.
 */
namespace Kestrune.FeatureAI.Controller;

/// <summary>While the developer's toggle is on, labels every living bot with what it is thinking.</summary>
public sealed class BotDebugUIController : ArenaBaseController
{
    internal Template _debugViewTemplate = null!;
    internal SceneObject _viewContainer = null!;

    private readonly Dictionary<Character, BotDebugUIView> _characterViews = [];
    private DebugSettings _debugSettings = null!;

    // The bots shown at this update: one list filled and emptied again at every update, rather than a new one a
    // frame, so that it holds no bot between updates.
    private readonly List<BotBehaviour> _shownBots = [];

    public BotDebugUIController()
    {
        lifecycle.AddDependency<DebugSettings>(settings => _debugSettings = settings);
        lifecycle.onObserve += () => lifecycle.Observe(arena.events.onUpdate, HandleUpdate);
    }

    public bool isActive
    {
        get => _viewContainer.ActiveSelf;
        set => _viewContainer.ActiveSelf = value;
    }

    public bool IsShowDebug() => _debugSettings.showAiDebug;

    /// <summary>
    /// Null means no label: the character is human, dead or gone, or has no BotBehaviour.
    /// </summary>
    private static BotBehaviour? MindOf(Character character) =>
        character.isHumanPlayer || BotUtils.IsDeadOrGone(character)
            ? null
            : character.components.Get<BotBehaviour>(mustExist: false);

    private void HandleUpdate()
    {
        // The setting is read at each update, so a switch takes effect at the next one. Hiding
        // keeps the labels for later use.
        isActive = IsShowDebug();
        if (!isActive)
            return;
        _shownBots.Clear();
        foreach (var character in arena.characters.allCharacters)
        {
            if (MindOf(character) is { } bot)
                _shownBots.Add(bot);
        }

        ShowBots(_shownBots);
        _shownBots.Clear();
    }

    private void ShowBots(List<BotBehaviour> bots)
    {
        // Comparing counts avoids creating labels at every update.
        if (bots.Count != _characterViews.Count)
            CreateViews(bots);

        foreach (var bot in bots)
        {
            // A bot without a live label is skipped with a warning, and the rest are still drawn.
            if (_characterViews.GetValueOrDefault(bot.character) is not { IsAlive: true } view)
            {
                softWarning("Character not found in debug views");
                continue;
            }

            // With no main camera, the label goes to the origin.
            view.SceneObject.Position = Camera.Main?.WorldToScreen(bot.character.smoothedPosition) ?? Vector3.Zero;
            view.SetText(bot.GetDebugInfoString());
        }
    }

    private void CreateViews(List<BotBehaviour> bots)
    {
        // Goes from the last child down, so the indexes still to come stay valid if a destroyed
        // child leaves the list.
        for (var i = _viewContainer.Children.Length - 1; i >= 0; i--)
            _viewContainer.Children[i].Destroy();
        // These entries point at the labels just destroyed, so they must go before new ones are
        // added.
        _characterViews.Clear();
        foreach (var bot in bots)
            _characterViews[bot.character] = _debugViewTemplate.Instantiate(_viewContainer).Require<BotDebugUIView>();
    }
}
