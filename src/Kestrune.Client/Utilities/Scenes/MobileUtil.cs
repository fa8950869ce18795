namespace Kestrune.Utilities;

public static class MobileUtil
{
    /// <summary>The pixels that an on-screen keyboard covers. A desktop has none.</summary>
    public static int GetKeyboardHeight(bool includeInput) => 0;
}
