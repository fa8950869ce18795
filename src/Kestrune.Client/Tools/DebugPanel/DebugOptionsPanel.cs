/*
 * Builds its rows on the first opening and keeps them, so later openings only refresh their
 * values. Opening also docks the panel's rectangle in the game, and closing releases it. While the
 * panel is open, a change to any option refreshes every row, since one option may alter what
 * another shows.
 */
namespace Kestrune.Tools;

/// <summary>
/// The developer's options panel: F1 opens and closes it, for a game started with the developer tools. It lists
/// <see cref="DebugPanelOptions"/> by category, a line for each option.
/// </summary>
public sealed class DebugOptionsPanel : GameBaseController
{
    public const Key OpenKey = Key.F1;

    internal SceneObject _panel = null!;
    internal SceneObject _rows = null!;
    internal Button _close = null!;
    internal Template _heading = null!;
    internal Dictionary<DebugOption.Kind, Template> _rowTemplates = [];

    private readonly List<DebugOptionRow> _shown = [];

    public DebugOptionsPanel()
    {
        lifecycle.onInitialize += HandleInitialize;
        // The options are reached through a static property, so a handler left on them could still
        // be called after the panel is destroyed.
        lifecycle.onDestroy += () => options.PropertyChanged -= HandleOptionChanged;
    }

    public static DebugPanelOptions options => DebugPanelOptions.Current;

    public bool isOpen => _panel.ActiveSelf;

    public void Open()
    {
        if (_shown.Count == 0)
            Build();
        foreach (var row in _shown)
            row.Refresh();
        _panel.ActiveSelf = true;
        game.dockedPanel = _panel.Rect;
    }

    public void Close()
    {
        _panel.ActiveSelf = false;
        // Another panel may have been docked meanwhile, and its place must not be cleared.
        if (game.dockedPanel == _panel.Rect)
            game.dockedPanel = null;
    }

    protected override void OnUpdate()
    {
        if (game is { commandLineArgs.isDeveloper: true } && World.Current.Input.WasPressed(OpenKey))
        {
            if (isOpen)
                Close();
            else
                Open();
        }
    }


    private void HandleInitialize()
    {
        _panel.ActiveSelf = false;
        _close.Clicked += Close;
        options.PropertyChanged += HandleOptionChanged;
        if (game.commandLineArgs.isDeveloper)
            options.PreloadDebugOptions();
    }

    private void HandleOptionChanged(object sender, string propertyName)
    {
        // Changes made while closed can be passed over, as Open refreshes every row.
        if (!isOpen)
            return;
        foreach (var row in _shown)
            row.Refresh();
    }

    private void Build()
    {
        foreach (var (category, members) in DebugOption.ListOf(typeof(DebugPanelOptions)))
        {
            _heading.Instantiate(_rows).Require<Label>().Text = category.ToUpperInvariant();
            foreach (var option in members)
            {
                // Each kind that occurs among the options needs a template here, or the lookup
                // throws.
                var row = _rowTemplates[option.kind].Instantiate(_rows).Require<DebugOptionRow>();
                row.Bind(option, options);
                _shown.Add(row);
            }
        }
    }
}
