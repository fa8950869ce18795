using Kestrune.FeatureBackend.Model;
using Kestrune.Orvel.Client;

namespace Kestrune.Playtest;

public sealed partial class Player
{
    /// <summary>
    /// Changes the signed-in account behind the game's back, and then has the game fetch its profile.
    /// </summary>
    public async Task PrepareAccount(Func<APIClient, Task> prepare)
    {
        var backend = Game.components.Get<ClientEventBackend>();
        await prepare(backend.apiClient);
        var isFetched = false;
        backend.RequestUserData(() => isFetched = true);
        await Until(() => isFetched, "the profile is fetched");
    }

    /// <summary>Looks at the screen at 4:3, at 21:9 and last at 16:9, and makes the check at each.</summary>
    public Task LookAtEverySize(string name, Action? check = null) =>
        LookAtEverySize(name, [(1024, 768), (2560, 1080), (1280, 720)], check);

    /// <summary>Looks at the screen at each size in turn, and makes the check at each.</summary>
    public async Task LookAtEverySize(string name, (int width, int height)[] sizes, Action? check = null)
    {
        foreach (var (width, height) in sizes)
        {
            await Resize(width, height);
            await LookAt($"{name}-{width}x{height}");
            check?.Invoke();
        }
    }
}
