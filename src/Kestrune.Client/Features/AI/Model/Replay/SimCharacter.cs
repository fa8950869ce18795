namespace Kestrune.FeatureAI.Model;

/// <summary>A recorded character in a replay: where it stood, how it faced, and its health and armour.</summary>
public sealed class SimCharacter : Behaviour
{
    public int viewId;
    public SceneObject healthBar = null!;
    public SceneObject armorBar = null!;

    public string debugInfo { get; private set; } = "";

    public void SetDebugInfo(string text) => debugInfo = text;

    public void UpdateFromCharacter(KnownCharacter character, BotFrame? botFrame)
    {
        SceneObject.Position = character.position;
        SceneObject.Rotation = botFrame is { aimControlOverridden: true }
            ? Quaternion.Facing(((Vector3)botFrame.coneAttackDirection) with { Y = 0 })
            : character.rotation;
        Scale(healthBar, character.hitPoints, character.maxHitPoints);
        Scale(armorBar, character.armorHitPoints, character.maxArmorHitPoints);
    }

    /// <summary>A bar whose maximum is 0 shows empty.</summary>
    public static float BarScale(float value, float max) => max > 0 ? value / max : 0;

    private static void Scale(SceneObject bar, float value, float max) =>
        bar.LocalScale = bar.LocalScale with { X = BarScale(value, max) };
}
