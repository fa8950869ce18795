namespace Kestrune.Playtest;

public sealed partial class Player
{
    private readonly NavigationPath _path = new();

    /// <summary>Holds the keys for the next stretch of the way there, around whatever stands between.</summary>
    public void HeadFor(Vector3 goal)
    {
        var (map, next) = (NavigationMap.Current, goal);
        if (map.FindNearest(Hero.position, 3, AreaMask.All, out var from)
            && map.FindNearest(goal, 6, AreaMask.All, out var to))
        {
            map.FindPath(from.Position, to.Position, AreaMask.All, _path);
            next = _path.Corners.ToArray().FirstOrDefault(
                corner => (corner - Hero.position).Flat.Length() > 0.7f, goal);
        }

        Steer((goal - Hero.position).Flat.Length() < 0.4f ? Vector3.Zero : next - Hero.position);
    }

    /// <summary>Heads there until something has happened, which may be on the way, and then stands still.</summary>
    public async Task WalkUntil(Vector3 goal, Func<bool> hasHappened, string what)
    {
        for (var deadline = Clock.UnscaledNow + 30; !hasHappened(); await Wait(0.02f))
        {
            Assert.True(Clock.UnscaledNow < deadline, $"The hero is at {Hero.position}; it is not so that {what}.");
            HeadFor(goal);
        }

        Steer(Vector3.Zero);
    }

    public async Task WalkTo(Vector3 goal)
    {
        await WalkUntil(goal, () => Vector3.Distance(goal, Hero.position) < 0.7f, $"it has reached {goal}");
        await Wait(0.2f);
    }
}
