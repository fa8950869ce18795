namespace Kestrune.FeatureAI.Model;

/// <summary>Decides once, for each feature that one bot notices, whether it will go there.</summary>
public sealed class ArenaFeatureTracker
{
    public const float FEATURE_FORGET_TIME = 30;
    public const float VISIT_FEATURE_CHANCE = 0.6f;

    /// <summary>
    /// Wider than the distance at which a path counts as ended. A bot that stopped between the two would never count
    /// the feature visited, and would be sent back to it, where it already stands, until it forgot it.
    /// </summary>
    public const float VISIT_ARRIVAL_DISTANCE = BotPath.ARRIVAL_DIST_PATH_END + 0.2f;

    /// <summary>
    /// How far from where the bot was last seen a feature may lie and still be what moved it. A portal's threshold takes
    /// a bot up to 2.9 m from the gate's visit position, and the bot may have run for one bot period since it was seen.
    /// </summary>
    public const float TAKEN_AWAY_DISTANCE = 4;

    // Each is oldest first.
    private readonly List<FeatureTiming> _featuresToVisit = [];
    private readonly List<FeatureTiming> _featuresIgnored = [];
    private readonly List<FeatureTiming> _featuresVisited = [];
    private Vector3 _lastBotPosition;

    public void Update(Vector3 botPosition, List<BotArenaFeature> featuresInRange)
    {
        RemoveStaleFeatures(_featuresToVisit);
        RemoveStaleFeatures(_featuresIgnored);
        RemoveStaleFeatures(_featuresVisited);
        foreach (var feature in featuresInRange)
        {
            if (IsFeatureHandled(feature))
                continue;
            var decided = QVRandom.NextFloat() < VISIT_FEATURE_CHANCE ? _featuresToVisit : _featuresIgnored;
            decided.Add(new FeatureTiming(feature, SyncedTime.time));
        }

        _lastBotPosition = botPosition;
        MarkVisited(botPosition, VISIT_ARRIVAL_DISTANCE);
    }

    /// <summary>
    /// Something moved the bot at once, as a portal does the moment the bot walks in, before it stands on the visit
    /// position. The portal has been visited all the same: left on the list, it would send the bot straight back through
    /// it, again and again until forgotten.
    /// </summary>
    public void NotifyTeleported() => MarkVisited(_lastBotPosition, TAKEN_AWAY_DISTANCE);

    /// <summary>The one noticed last.</summary>
    public SimpleVector3? GetFeatureToVisit(BotArenaFeatures.FeatureSuitability suitability)
    {
        for (var i = _featuresToVisit.Count - 1; i >= 0; i--)
        {
            if (_featuresToVisit[i].feature.suitability.Contains(suitability))
                return _featuresToVisit[i].feature.visitPosition;
        }

        return null;
    }

    public bool IsFeatureHandled(BotArenaFeature feature) =>
        Holds(_featuresToVisit, feature) || Holds(_featuresIgnored, feature) || Holds(_featuresVisited, feature);

    private void MarkVisited(Vector3 botPosition, float reach)
    {
        for (var i = _featuresToVisit.Count - 1; i >= 0; i--)
        {
            if (!botPosition.IsWithin(reach, _featuresToVisit[i].feature.visitPosition))
                continue;
            _featuresVisited.Add(_featuresToVisit[i] with { time = SyncedTime.time });
            _featuresToVisit.RemoveAt(i);
        }
    }

    private static void RemoveStaleFeatures(List<FeatureTiming> entries) =>
        entries.RemoveAll(static entry => entry.time.DurationElapsed(FEATURE_FORGET_TIME));

    private static bool Holds(List<FeatureTiming> entries, BotArenaFeature feature)
    {
        foreach (var entry in entries)
        {
            if (entry.feature.Equals(feature))
                return true;
        }

        return false;
    }

    /// <inheritdoc cref="FightRehearsal"/>
    internal static void RehearseTimings() => FightRehearsal.RehearseList<FeatureTiming>();

    private readonly record struct FeatureTiming(BotArenaFeature feature, float time);
}
