namespace Kestrune.Core.Controller;

/// <summary>A list of who is ahead. It opens on request during the match, and by itself at the end.</summary>
public abstract class StandingsDialog : ArenaBaseDialogController
{
    internal Template _textPrefab = null!;
    internal SceneObject _listContainer = null!;

    private readonly List<SceneObject> _sortedResults = [];
    private bool _shouldExitArena;

    protected StandingsDialog() => lifecycle.onObserve += HandleObserve;

    protected abstract ArenaQuitReason exitReason { get; }

    public void FetchAndShowResults()
    {
        Refill();
        Show();
    }

    public void HandleExitButtonPressed()
    {
        if (_shouldExitArena)
            arena.RequestQuit(exitReason);
        Hide();
    }

    /// <summary>The best first, and whether each is the followed hero's side, which is written heavier.</summary>
    protected abstract IEnumerable<(string line, bool own)> DescribeStandings();

    protected virtual void HandleResults(ClientMatchEndData data)
    {
        // The master also draws up results for each player who leaves early.
        if (arena.match.isInProgress)
            return;

        _shouldExitArena = true;
        FetchAndShowResults();
    }

    protected void RefillIfShown()
    {
        if (isShown)
            Refill();
    }

    private void HandleObserve()
    {
        lifecycle.Observe(arena.match.events.onPostGetResultsUnsynced, HandleResults);
        lifecycle.Observe(arena.match.events.onPostGetResultsSynced, HandleResults);
    }

    private void Refill()
    {
        _sortedResults.ForEach(row => row.DestroyNow());
        _sortedResults.Clear();
        foreach (var (line, own) in DescribeStandings())
        {
            _sortedResults.Add(_textPrefab.Instantiate(_listContainer));

            // The lines quote the names that players chose, which are shown as typed, markup and all.
            if (_sortedResults[^1].GetInChildren<Label>() is { } label)
                (label.Text, label.RichText, label.Typeface) = (line, false, own ? Typeface.Black : Typeface.Medium);
        }
    }
}
