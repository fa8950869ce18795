namespace Kestrune.UI;

// Views with no behaviour of their own, for trying out navigation.

public sealed class TestUIBase : ViewBase;

public sealed class Test2UIBase : ViewBase;
