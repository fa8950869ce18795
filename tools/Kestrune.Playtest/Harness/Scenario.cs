namespace Kestrune.Playtest;

/// <summary>A player's steps through the real program. Every subclass is found and listed by its name.</summary>
public abstract class Scenario
{
    public static IReadOnlyList<Scenario> All { get; } =
    [
        .. typeof(Scenario).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Scenario)) && !type.IsAbstract)
            .Select(type => (Scenario)Activator.CreateInstance(type)!)
            .OrderBy(scenario => scenario.Name),
    ];

    public abstract string Name { get; }
    public abstract string Description { get; }

    /// <summary>Each launch runs in a process of its own; they share one data folder.</summary>
    public abstract IReadOnlyList<Func<Player, Task>> Launches { get; }

    /// <summary>Whether there is anything to see, and so a reason to play it in a window too.</summary>
    public virtual bool HasScreens => true;

    /// <summary>Whether its window comes with the sound device, as the program's own does.</summary>
    public virtual bool HasSound => false;

    /// <summary>Whether it takes too long in software OpenGL for the suite to play it in a window as well.</summary>
    public virtual bool IsLong => false;

    /// <summary>The game's command line.</summary>
    public virtual IReadOnlyList<string> Arguments => [];

    /// <summary>Real time for one launch. Generous: it only has to catch a process that has stopped dead.</summary>
    public virtual TimeSpan WallTimeLimit => TimeSpan.FromMinutes(IsPartOfSuite ? 8 : 60);

    /// <summary>Virtual unless the scenario measures what a player would have to sit through.</summary>
    public virtual TimeProvider CreateTime() => new VirtualTime();

    /// <summary>
    /// Whether ./test plays it: not when it measures or takes too long for the suite, and a soak only in short.
    /// </summary>
    public virtual bool IsPartOfSuite =>
        !Name.StartsWith("bench-") && (!Name.StartsWith("soak-") || SuiteCount is not null);

    /// <summary>For a soak, the <c>--count</c> of a short run that the suite can afford.</summary>
    public virtual int? SuiteCount => null;

    /// <summary>Why it cannot be played from this command line, or null when it can.</summary>
    public virtual string? CannotStart => null;
}
