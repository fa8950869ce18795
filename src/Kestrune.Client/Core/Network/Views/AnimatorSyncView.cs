/*
 * Sends an animator's layer weights and then its parameter values as bare floats, with no counts
 * or names, so both peers need the same layers and the same parameters in the same order.
 */
namespace Kestrune.Core.Network;

/// <summary>Streams an animator's layer weights and parameters through the network view beside it.</summary>
public sealed class AnimatorSyncView : Behaviour, IStreamedState
{
    public Animator animator = null!;

    public void WriteState(IBinaryWriter writer)
    {
        for (var layer = 0; layer < animator.LayerCount; layer++)
            writer.WriteFloat(animator.GetLayerWeight(layer));

        foreach (var parameter in animator.Parameters)
            writer.WriteFloat(parameter.Value);
    }

    /// <summary>
    /// With 2 layers and 3 parameters, the third float is the first parameter's value. The lag goes
    /// unused.
    /// </summary>
    public void ReadState(IBinaryReader reader, float lag)
    {
        for (var layer = 0; layer < animator.LayerCount; layer++)
            animator.SetLayerWeight(layer, NextFinite(reader));

        foreach (var parameter in animator.Parameters)
            animator.Set(parameter with { Value = NextFinite(reader) });
    }

    /// <summary>
    /// NaN and the infinities become 0, so a peer's bytes cannot put them into the animator.
    /// </summary>
    private static float NextFinite(IBinaryReader reader) =>
        reader.NextFloat() is var value && float.IsFinite(value) ? value : 0;
}
