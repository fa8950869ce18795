namespace Kestrune.Core.Assets;

/// <summary>
/// Fills the anchors below it, nearest first and a few in each frame, then tells the arena that its assets are in.
/// Every arena needs one, even without anchors: the match waits for that word.
/// </summary>
public sealed class AssetLoadController : ArenaBaseController
{
    private const float SettleSeconds = 0.2f;

    public int numAssetsPerFrame = 20;

    public AssetLoadController() => lifecycle.onInitialize += () => StartRoutine(BeginLoading());

    /// <summary>Anchors processed so far; an anchor's copy may still be on its way.</summary>
    public int amountInstantiated { get; private set; }

    /// <summary>Every anchor has been processed and the arena has been told.</summary>
    public bool instantiateComplete { get; private set; }

    private IEnumerable<Wait> BeginLoading()
    {
        var hasCamera = Camera.Main is not null;
        yield return Wait.Seconds(SettleSeconds);
        yield return Wait.EndOfFrame;

        var target = hasCamera ? SceneObject.Position : Vector3.Zero;
        var anchors = SceneObject.GetAllInChildren<AssetAnchor>()
            .OrderBy(anchor => Vector3.Distance(anchor.SceneObject.Position, target));
        foreach (var (index, anchor) in anchors.Index())
        {
            anchor.LoadAndInstantiate();
            amountInstantiated++;
            if (index % Math.Max(numAssetsPerFrame, 1) == 0)
                yield return Wait.NextFrame;
        }

        arena.events.OnArenaAssetsLoaded();
        instantiateComplete = true;
    }
}
