/*
 * Polls the parent's visible state each update and switches the effect's renderers when it differs
 * from the last one handled. Setup must come first; until then there is neither a parent nor
 * renderers, and nothing happens.
 */
namespace Kestrune.FeatureVisibility.Controller;

/// <summary>Keeps an effect exactly as visible as the character that it belongs to.</summary>
public sealed class VisioHideableMimic : Behaviour
{
    private ItemRenderers? _renderers;
    private Func<HideableObject?>? _parentHideableAccessor;
    private VisibleState _previouslyVisible;

    public bool initialized => _parentHideableAccessor is not null;

    public void Setup(Func<HideableObject?> parentHideableAccessor)
    {
        _parentHideableAccessor = parentHideableAccessor;
        _renderers ??= new ItemRenderers(SceneObject);
    }

    public void ChangeVisibility(bool visible) => _renderers?.Show(visible);

    protected override void OnUpdate()
    {
        if (_parentHideableAccessor?.Invoke() is not { } parent || parent.visibleState == _previouslyVisible)
            return;

        // Asks the property rather than comparing the state, because a focused player counts as
        // visible whatever its state.
        ChangeVisibility(parent.IsVisibleFromFocused);
        _previouslyVisible = parent.visibleState;
    }
}
