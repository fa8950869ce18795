namespace Kestrune;

/// <summary>Marks a class that groups the events of one module.</summary>
public class Events;
