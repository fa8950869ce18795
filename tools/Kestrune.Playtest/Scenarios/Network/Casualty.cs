namespace Kestrune.Playtest;

/// <summary>The process that a kill scenario ends in mid-match.</summary>
public enum Casualty
{
    /// <summary>The other person's game.</summary>
    Guest,

    /// <summary>The headless host that the server started for the match.</summary>
    Host,

    /// <summary>The stand-alone server, with its backend and its rooms.</summary>
    Server,
}
