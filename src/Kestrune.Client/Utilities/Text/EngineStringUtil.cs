using System.Text;

namespace Kestrune.Utilities;

public static class EngineStringUtil
{
    [ThreadStatic]
    private static StringBuilder? _builder;

    /// <summary>The calling thread's own builder, still holding whatever its last user left.</summary>
    public static StringBuilder ThreadSafeStringBuilder => _builder ??= new StringBuilder();
}
