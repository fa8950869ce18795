namespace Kestrune.FeatureAnalytics.Model;

/// <summary>Notes the milestones by which an install is attributed, in a journal of their own.</summary>
public static class Attribution
{
    public static void Start() => Track("session");
    public static void TrackRegistration() => Track("registration");

    private static void Track(string eventName) =>
        new Journal(World.Current.Data, "logs/attribution.jsonl").Write(eventName, []);
}
