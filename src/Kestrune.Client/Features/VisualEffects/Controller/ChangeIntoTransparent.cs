namespace Kestrune.FeatureVisualEffects.Controller;

/// <summary>Has the character under an effect choose its look again, when the effect starts and when it ends.</summary>
public sealed class ChangeIntoTransparent : Behaviour
{
    public ArenaVFXBaseController arenaVFXBaseController = null!;

    protected override void OnEnable() => StartRoutine(UpdateOncePlaying());

    protected override void OnDisable()
    {
        StopRoutines();
        arenaVFXBaseController.UpdateMaterialState();
    }

    private IEnumerable<Wait> UpdateOncePlaying()
    {
        yield return Wait.Until(() => arenaVFXBaseController.IsInitialized);
        arenaVFXBaseController.UpdateMaterialState();
    }
}
