namespace Kestrune.Core.Controller;

/// <summary>Offers the host of a match that waits for it the button that starts it.</summary>
public sealed class HostStartButtonController : ArenaBaseController
{
    internal SceneObject _root = null!;
    internal Button _button = null!;

    private MatchFlow _flow = null!;

    public HostStartButtonController()
    {
        lifecycle.AddDependency<MatchFlow>(found => _flow = found);
        lifecycle.onInitialize += () => _button.Clicked += () => _flow.StartHostedMatch();
        lifecycle.onObserve += () => lifecycle.Observe(arena.events.onUpdate, () => _root.ActiveSelf = _flow.awaitsHostStart);
    }
}
