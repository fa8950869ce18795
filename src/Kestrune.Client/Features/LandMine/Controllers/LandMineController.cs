using Kestrune.FeatureLandMine.Model;

namespace Kestrune.FeatureLandMine.Controller;

/// <summary>One mine's view. Its trigger tells the model of the owner leaving and of enemies arriving.</summary>
public sealed class LandMineController : ArenaBaseController, ILandMineController, IModelRef<LandMine?>
{
    public ColliderTriggerRetranslator mineTrigger = null!;
    public SphereRadiusLockedToPivot mineTriggerRadius = null!;
    public SceneObject mineRoot = null!;

    /// <summary>Shown until the mine is armed.</summary>
    public SceneObject mineBody = null!;

    /// <summary>Placed beside the view, so that it can drop them the moment the mine is set off.</summary>
    public Template allyMineGO = null!;
    public Template enemyMineGO = null!;

    public Template explosionVfxTemplate = null!;
    public LandMineAudioController audioController = null!;
    public float explosionDuration = 2;

    private LandMines mines = null!;
    private Teams teams = null!;
    private LandMine mine = null!;
    private LandMineDefinition definition = null!;
    private SceneObject? allyMineInstance;
    private SceneObject? enemyMineInstance;

    public LandMineController()
    {
        lifecycle.AddDependency<LandMines>(found => mines = found);
        lifecycle.AddDependency<Teams>(found => teams = found);
        lifecycle.onInitialize += ValidateTemplate;
        lifecycle.onObserve += HandleObserve;
    }

    public LandMine? reference => mine;

    public void Setup(LandMine placed, LandMineDefinition placedDefinition)
    {
        (mine, definition) = (placed, placedDefinition);
        SceneObject.Position = mine.position;
        mineTriggerRadius.Set(definition.triggerRadius);
        audioController.Setup(mine);
        CreateLooks();
        UpdateTeamLook();
    }

    private void ValidateTemplate()
    {
        ensure(mineTrigger is not null, "The mine has no trigger");
        ensure(mineTriggerRadius is not null, "The mine's trigger has no radius");
        ensure(mineRoot is not null, "The mine has no root");
        ensure(mineBody is not null, "The mine has no body");
        ensure(explosionVfxTemplate is not null, "The mine has no explosion");
        ensure(audioController is not null, "The mine has no sounds");
    }

    private void HandleObserve()
    {
        lifecycle.Observe(mineTrigger.onEnter, HandleEnter);
        lifecycle.Observe(mineTrigger.onExit, HandleExit);
        lifecycle.Observe(check(arena.GetFocusedCharacter()).onFocusChange, _ => HandleFocusChange());

        // Sides are told apart only once the match is under way: a peer that joins it late may see mines laid before
        // its own start, and would show an ally's as an enemy's for as long as it lies.
        lifecycle.Observe(arena.match.events.onStartMatch, HandleFocusChange);
        ObserveOwn(mines.onCharged, () => mineBody.ActiveSelf = false);
        ObserveOwn(mines.onExploded, () => StartRoutine(Explode()));
        ObserveOwn(mines.onRemovedWithoutExplosion, HandleRemoved);
    }

    private void ObserveOwn(Event<LandMine> happening, Action handler) => lifecycle.Observe(happening, subject =>
    {
        if (subject.id == mine.id)
            handler();
    });

    private void HandleEnter(SceneObject trigger, Collider other)
    {
        if (!mine.isCharged || !other.IsCharacterCollider(out var body) || !mine.FriendlyFireChecked(body.Ref()))
            return;
        mine.StartExplosion();
        CleanupEffects();
    }

    private void HandleExit(SceneObject trigger, Collider other)
    {
        if (other.IsCharacterCollider(out var body))
            mines.RequestCharge(mine, body.Ref());
    }

    // The looks live beside the view and would outlast it, so those of a mine that has gone off never come back.
    private void HandleFocusChange()
    {
        if (mine.exploded)
            return;
        if (allyMineInstance is null || enemyMineInstance is null)
            CreateLooks();
        UpdateTeamLook();
    }

    private void CreateLooks()
    {
        allyMineInstance = allyMineGO.Instantiate(mine.position, Quaternion.Identity, SceneObject.Parent);
        enemyMineInstance = enemyMineGO.Instantiate(mine.position, Quaternion.Identity, SceneObject.Parent);
    }

    private void UpdateTeamLook()
    {
        if (mine.owner is null)
            softWarning($"Trying to get mine owner, but it does not exist\n[Owner: {mine.ownerViewId}]");
        var isAllied = mine.owner is not { } owner || teams.IsSameTeamAsFocusedCharacter(owner);
        if (allyMineInstance is not null)
            allyMineInstance.ActiveSelf = isAllied;
        if (enemyMineInstance is not null)
            enemyMineInstance.ActiveSelf = !isAllied;
    }

    private void CleanupEffects()
    {
        if (allyMineInstance is null || enemyMineInstance is null)
            return;
        allyMineInstance.Destroy();
        enemyMineInstance.Destroy();
        (allyMineInstance, enemyMineInstance) = (null, null);
    }

    private IEnumerable<Wait> Explode()
    {
        mineRoot.ActiveSelf = false;
        CleanupEffects();
        var explosion = explosionVfxTemplate.Instantiate(mine.position, Quaternion.Identity, SceneObject.Parent);
        yield return Wait.Seconds(explosionDuration);
        explosion.Destroy();
        SceneObject.Destroy();
    }

    private void HandleRemoved()
    {
        mineRoot.ActiveSelf = false;
        CleanupEffects();
        SceneObject.Destroy();
    }
}
