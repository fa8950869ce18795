using Kestrune.FeatureLandMine.Model;

namespace Kestrune.FeatureLandMine.Controller;

/// <summary>One mine's view. Its trigger tells the model of the owner leaving and of enemies arriving.</summary>
public sealed class LandMineController : ArenaBaseController, IModelRef<LandMine?>
{
    public ColliderTriggerRetranslator mineTrigger = null!;
    public SphereRadiusLockedToPivot mineTriggerRadius = null!;
    public SceneObject mineRoot = null!;

    /// <summary>Shown until the mine is armed.</summary>
    public SceneObject mineBody = null!;

    public SceneObject allyMineGO = null!;
    public SceneObject enemyMineGO = null!;
    public Template explosionVfxTemplate = null!;
    public LandMineAudioController audioController = null!;
    public float explosionDuration = 2;

    private LandMines mines = null!;
    private Teams teams = null!;
    private LandMine mine = null!;

    public LandMineController()
    {
        lifecycle.AddDependency<LandMines>(found => mines = found);
        lifecycle.AddDependency<Teams>(found => teams = found);
        lifecycle.onObserve += HandleObserve;
    }

    public LandMine? reference => mine;

    public void Setup(LandMine placed)
    {
        mine = placed;
        mineTriggerRadius.Set(mine.definition.triggerRadius);
        audioController.Setup(mine);
        UpdateTeamLook();
    }

    private void HandleObserve()
    {
        lifecycle.Observe(mineTrigger.onEnter, HandleEnter);
        lifecycle.Observe(mineTrigger.onExit, HandleExit);
        lifecycle.Observe(check(arena.GetFocusedCharacter()).onFocusChange, _ => UpdateTeamLook());
        ObserveOwn(mines.onCharged, () => mineBody.ActiveSelf = false);
        ObserveOwn(mines.onExploded, () => StartRoutine(Explode()));
        ObserveOwn(mines.onRemovedWithoutExplosion, () => SceneObject.Destroy());
    }

    private void ObserveOwn(Event<LandMine> happening, Action handler) => lifecycle.Observe(happening, subject =>
    {
        if (subject == mine)
            handler();
    });

    private void HandleEnter(SceneObject trigger, Collider other)
    {
        if (!mine.isCharged || !other.TryGetCharacter(out var character) || !mine.FriendlyFireChecked(character))
            return;
        mine.StartExplosion();
        allyMineGO.ActiveSelf = enemyMineGO.ActiveSelf = false;
    }

    private void HandleExit(SceneObject trigger, Collider other)
    {
        if (other.TryGetCharacter(out var character))
            mines.RequestCharge(mine, character);
    }

    // The looks are under the root, so none can outlast the explosion.
    private void UpdateTeamLook()
    {
        if (mine.owner is null)
            softWarning($"Trying to get mine owner, but it does not exist\n[Owner: {mine.ownerViewId}]");
        var isAllied = mine.owner is not { } owner || teams.IsSameTeamAsFocusedCharacter(owner);
        (allyMineGO.ActiveSelf, enemyMineGO.ActiveSelf) = (isAllied, !isAllied);
    }

    private IEnumerable<Wait> Explode()
    {
        mineRoot.ActiveSelf = false;
        explosionVfxTemplate.Instantiate(SceneObject);
        yield return Wait.Seconds(explosionDuration);
        SceneObject.Destroy();
    }
}
