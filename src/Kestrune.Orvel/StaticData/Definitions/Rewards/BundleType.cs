namespace Kestrune.Orvel.StaticData.Definitions;

/// <summary>How a bundle hands out its items.</summary>
public enum BundleType : byte
{
    /// <summary>Every item.</summary>
    All = 0,

    /// <summary>Each item with its own chance, in percent.</summary>
    Roll = 1,

    /// <summary>One item, drawn with the chances as weights.</summary>
    Pick = 2,
}
