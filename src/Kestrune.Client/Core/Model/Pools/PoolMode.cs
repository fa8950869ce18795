namespace Kestrune.Core.Model;

public enum PoolMode
{
    /// <summary>A queue that makes a new item when it runs dry.</summary>
    dynamicExpandable = 0,

    /// <summary>A ring whose items are handed out in turn, given back or not.</summary>
    cyclical = 1,
}
