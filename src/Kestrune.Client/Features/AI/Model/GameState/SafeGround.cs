namespace Kestrune.FeatureAI.Model;

/// <summary>The usual ways in which bots ask whether a place is safe.</summary>
internal static class SafeGround
{
    /// <summary>With room to spare, whatever the ground there does to a bot.</summary>
    public static bool IsInsideCircle(this IAIGameState state, Vector3 point) =>
        state.ValidatePoint(point, circleOfDeathOnly: true);

    /// <summary>The nearest point of the mesh, if it is within reach and safe.</summary>
    public static Vector3? FindSafeGround(this IAIGameState state, Vector3 point, float reach) =>
        NavigationQueries.Nearest(point, reach) is { } ground && state.ValidatePoint(ground, alreadyOnNavMesh: true)
            ? ground
            : null;
}
