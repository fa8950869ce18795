/*
 * Keeps a set of requester ids for each HUD element, and ShouldHide holds while that set is not
 * empty. Because they are sets, one show undoes any number of hides by the same id, but not those
 * of other ids.
 */
namespace Kestrune.VeskInput;

// A control is hidden for as long as anyone wants it hidden. Requests may be made before there is a HUD.
public sealed partial class VeskLocalCharacterInputController
{
    private static readonly Dictionary<ArenaHudElement, HashSet<int>> _arenaHudHideRequests =
        Enum.GetValues<ArenaHudElement>().ToDictionary(element => element, _ => new HashSet<int>());

    public static bool hudVisibilityDirtied { get; private set; }

    public static bool ShouldHide(ArenaHudElement element) => _arenaHudHideRequests[element].Count > 0;

    public static void RequestArenaHudShow(ArenaHudElement element, int requesterId)
    {
        _arenaHudHideRequests[element].Remove(requesterId);
        hudVisibilityDirtied = true;
    }

    public static void RequestArenaHudHide(ArenaHudElement element, int requesterId)
    {
        _arenaHudHideRequests[element].Add(requesterId);
        hudVisibilityDirtied = true;
    }

    public static void RequestArenaHudHideAll(int requesterId)
    {
        // None is passed over, so hiding everything leaves ShouldHide(None) as it was.
        foreach (var element in _arenaHudHideRequests.Keys.Where(element => element != ArenaHudElement.None))
            RequestArenaHudHide(element, requesterId);
    }

    public static void ClearRequest(int requesterId)
    {
        // Only the sets inside change, not the dictionary, so its keys can be walked meanwhile.
        foreach (var element in _arenaHudHideRequests.Keys)
            RequestArenaHudShow(element, requesterId);
    }
}
