using System.Diagnostics.CodeAnalysis;

namespace Kestrune.UI;

/// <summary>
/// The game's view manager. It keeps at most one view of each type, loads it on demand, and stacks the types in the
/// order in which they were shown. Callbacks run inside the change that causes them, and may call back in.
/// </summary>
public sealed partial class UIFramework : GameComponent
{
    private readonly UIHandleManager _handleManager = new();
    private readonly UILoader _loader;
    private readonly UIStateManager _stateManager;

    public UIFramework(Game game, UILibrary library) : base(game)
    {
        _loader = new UILoader(game, this, library);
        _stateManager = new UIStateManager(this, _handleManager, _loader);
        lifecycle.onObserve += () => lifecycle.Observe(game.events.onUpdate, UpdateAnimations);
    }

    public event Action<ViewHandle, object?>? onViewCreated;
    public event Action<ViewHandle>? onViewShown;

    /// <summary>Raised when a hide is requested, not when it ends.</summary>
    public event Action<ViewHandle>? onViewHidden;

    /// <summary>Raised when a close has started; an immediate one is over by then.</summary>
    public event Action<Type>? onViewClosed;

    public IReadOnlyDictionary<Type, ViewHandle> OpenUI => _handleManager.OpenUI;
    public IReadOnlyList<Type> OpenUIStack => _handleManager.OpenUIStack;

    public ViewHandle? GetHandle(Type type) => OpenUI.GetValueOrDefault(type);
    public ViewHandle<T>? GetHandle<T>() where T : ViewBase => (ViewHandle<T>?)GetHandle(typeof(T));

    /// <inheritdoc cref="UIHandleManager.FindHandle"/>
    public ViewHandle? FindHandle(string fullTypeName) => _handleManager.FindHandle(fullTypeName);

    public bool TryGetHandle(Type type, [NotNullWhen(true)] out ViewHandle? handle) =>
        _handleManager.TryGetHandle(type, out handle);

    public bool TryGetHandle<T>([NotNullWhen(true)] out ViewHandle<T>? handle) where T : ViewBase =>
        (handle = GetHandle<T>()) is not null;

    public ViewHandle? GetTopmostHandle(out Type? type, bool includeLocked = false) =>
        _handleManager.GetTopmostHandle(out type, includeLocked);

    public bool IsInStack(Type type) => OpenUIStack.Contains(type);
    public bool IsInStack<T>() where T : ViewBase => IsInStack(typeof(T));
    public void AddToStack(Type type) => _handleManager.AddToStack(type);
    public void AddToStack<T>() where T : ViewBase => AddToStack(typeof(T));
    public bool RemoveFromStack(Type type) => _handleManager.RemoveFromStack(type);
    public bool RemoveFromStack<T>() where T : ViewBase => RemoveFromStack(typeof(T));
    public void RemoveHandle(Type type) => _handleManager.RemoveHandle(type);

    public void Lock<T>() where T : ViewBase => GetHandle<T>()?.isLocked = true;
    public void Unlock<T>() where T : ViewBase => GetHandle<T>()?.isLocked = false;
    public bool IsLocked(IViewHandle handle) => handle.isLocked;

    private void UpdateAnimations() => _handleManager.UpdateAnimations(_loader);
}
