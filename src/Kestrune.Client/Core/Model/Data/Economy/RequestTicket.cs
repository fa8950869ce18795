namespace Kestrune.Core.Model;

/// <summary>Stands for one economy request in flight; its type names the kind of request.</summary>
public abstract class RequestTicket;

public sealed class FetchCatalogTicket : RequestTicket;

public sealed class FetchInventoryTicket : RequestTicket;

public sealed class AbilityUpgradeTicket : RequestTicket;

public sealed class AddAbilityTicket : RequestTicket;

public sealed class AddAbilityCurrencyTicket : RequestTicket;

public sealed class AddCurrencyTicket : RequestTicket;

public sealed class SubtractItemTicket : RequestTicket;
