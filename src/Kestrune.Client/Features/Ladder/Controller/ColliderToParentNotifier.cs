namespace Kestrune.FeatureLadder.Controller;

/// <summary>Tells whoever owns a trigger volume what enters and leaves it.</summary>
public sealed class ColliderToParentNotifier : Behaviour, ITriggerListener
{
    public Action<Collider>? entered;
    public Action<Collider>? exited;

    public void OnTriggerEnter(Collider other) => entered?.Invoke(other);

    public void OnTriggerExit(Collider other) => exited?.Invoke(other);
}
