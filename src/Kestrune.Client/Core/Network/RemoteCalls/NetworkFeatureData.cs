namespace Kestrune.Core.Model;

/// <summary>Which raises of a network event a subscription hears.</summary>
public struct NetworkFeatureData
{
    /// <summary>As a subscription's id it hears every raise; a raise for it reaches only such subscriptions.</summary>
    public const int AnyId = -1;

    public int? NetworkId;

    /// <summary>Readers are rewound for every subscriber, whatever this says.</summary>
    public bool? ResetReadersBeforeInvoke;
}
