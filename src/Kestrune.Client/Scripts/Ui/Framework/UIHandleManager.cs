using System.Diagnostics.CodeAnalysis;

namespace Kestrune.UI;

/// <summary>The open handles, the navigation stack, and the handles whose views are still animating.</summary>
public sealed class UIHandleManager
{
    private readonly Dictionary<Type, ViewHandle> _openUI = [];
    private readonly List<Type> _openUIStack = [];
    private readonly List<ViewHandle> _animatingOpening = [];
    private readonly List<ViewHandle> _animatingClosing = [];

    public IReadOnlyDictionary<Type, ViewHandle> OpenUI => _openUI;

    /// <summary>The top is last.</summary>
    public IReadOnlyList<Type> OpenUIStack => _openUIStack;

    public void RegisterHandle(Type type, ViewHandle handle) => _openUI[type] = handle;
    public bool TryGetHandle(Type type, [NotNullWhen(true)] out ViewHandle? handle) =>
        _openUI.TryGetValue(type, out handle);

    /// <summary>The open handle of the view class with that full name. It makes no garbage: callers poll it.</summary>
    public ViewHandle? FindHandle(string fullTypeName)
    {
        foreach (var (type, handle) in _openUI)
        {
            if (type.FullName == fullTypeName)
                return handle;
        }

        return null;
    }

    public bool RemoveFromStack(Type type) => _openUIStack.Remove(type);

    public void AddToStack(Type type)
    {
        check(_openUI.ContainsKey(type), $"{type.Name} has no handle, so it cannot be stacked.");
        _openUIStack.Remove(type);
        _openUIStack.Add(type);
    }

    public void RemoveHandle(Type type)
    {
        _openUI.Remove(type);
        _openUIStack.Remove(type);
    }

    /// <summary>Leaves alone a newer handle of the same type.</summary>
    public void RemoveHandle(ViewHandle handle)
    {
        StopWatching(handle);
        if (_openUI.GetValueOrDefault(handle.type) == handle)
            RemoveHandle(handle.type);
    }

    public ViewHandle? GetTopmostHandle(out Type? type, bool includeLocked)
    {
        type = _openUIStack.FindLast(stacked => includeLocked || !_openUI[stacked].isLocked);
        return type is null ? null : _openUI[type];
    }

    public void AddAnimatingOpening(ViewHandle handle) => _animatingOpening.Add(handle);

    public void AddAnimatingClosing(ViewHandle handle)
    {
        if (!_animatingClosing.Contains(handle))
            _animatingClosing.Add(handle);
    }

    /// <summary>Forgets the animations that a new request overtakes. A close is never called off.</summary>
    public void Supersede(ViewHandle handle)
    {
        _animatingOpening.Remove(handle);
        if (!handle.destroyWhenReady)
            _animatingClosing.Remove(handle);
    }

    public void UpdateAnimations(UILoader loader)
    {
        while (TakeFinished(_animatingOpening) is { } opened)
            opened.SetState(ViewState.Shown);
        while (TakeFinished(_animatingClosing) is { } closed)
        {
            if (!closed.destroyWhenReady)
            {
                closed.SetState(ViewState.Hidden);
                continue;
            }

            RemoveHandle(closed);
            loader.UnloadUI(closed);
        }
    }

    public void Clear()
    {
        _openUI.Clear();
        _openUIStack.Clear();
        _animatingOpening.Clear();
        _animatingClosing.Clear();
    }

    // One at a time, since a state change runs callbacks that may change the list.
    private static ViewHandle? TakeFinished(List<ViewHandle> animating)
    {
        var finished = animating.Find(static handle => !handle.isAnimating);
        return finished is not null && animating.Remove(finished) ? finished : null;
    }

    private void StopWatching(ViewHandle handle)
    {
        _animatingOpening.Remove(handle);
        _animatingClosing.Remove(handle);
    }
}
