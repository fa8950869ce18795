using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Utilities;

public static class EngineObjectUtil
{
    public static bool Exist([NotNullWhen(true)] this EngineObject? target) => target.IsLive();
    public static bool NotExist([NotNullWhen(false)] this EngineObject? target) => !target.IsLive();
    public static bool IsAReference([NotNullWhen(true)] this EngineObject? target) => target is not null;
    public static bool IsDestroyed([NotNullWhen(false)] this EngineObject? target) => !target.IsLive();
    public static bool IsDestroyedButNotNull(this EngineObject? target) => target is { IsAlive: false };

    /// <summary>They go at the end of the frame, last child first.</summary>
    public static void RemoveChildren(this SceneObject parent)
    {
        for (var i = parent.Children.Length - 1; i >= 0; i--)
            parent.Children[i].Destroy();
    }

    /// <summary>For a list that is refilled, and must not show both old and new for a frame.</summary>
    public static void RemoveChildrenNow(this SceneObject parent)
    {
        foreach (var child in parent.Children.ToArray())
            child.DestroyNow();
    }
}
