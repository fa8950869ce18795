namespace Kestrune.Core.Model;

public sealed class GameEvents : DomainEvents;
