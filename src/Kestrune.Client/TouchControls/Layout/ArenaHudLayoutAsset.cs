using Newtonsoft.Json;

namespace Kestrune.VeskInput;

/// <summary>A layout that comes with the game, and the way to the one that the player has stored.</summary>
public sealed class ArenaHudLayoutAsset(ArenaHudData data)
{
    public const string ARENAHUD_CUSTOMLAYOUT = "ARENAHUD_CUSTOMLAYOUT";
    public const string ARENAHUD_DEFAULTLAYOUT = "ArenaHUD_DefaultLayout";
    public const string DefaultIsMissing =
        $"Default Layout of Custom HUD not found in assets. ({ARENAHUD_DEFAULTLAYOUT})";

    // A key that is missing or holds null leaves its field at zero, as it does for any reader of the stored form.
    private static readonly JsonSerializerSettings Reading = new() { NullValueHandling = NullValueHandling.Ignore };

    public ArenaHudData data { get; } = data;

    public static void Store(ArenaHudData layout) =>
        World.Current.Preferences.Set(ARENAHUD_CUSTOMLAYOUT, JsonConvert.SerializeObject(layout));

    /// <summary>A stored text that is no layout is reported, and stays until the player saves another.</summary>
    public static ArenaHudData? ReadStored()
    {
        var json = World.Current.Preferences.GetString(ARENAHUD_CUSTOMLAYOUT);
        if (string.IsNullOrEmpty(json))
            return null;

        try
        {
            if (JsonConvert.DeserializeObject<ArenaHudData?>(json, Reading) is not { elements: not null } layout)
                throw new JsonException("It lists no controls.");
            foreach (var entry in layout.elements)
                if (!entry.IsFinite())
                    throw new JsonException($"{entry.Element} holds a number that is not finite.");
            return layout;
        }
        catch (JsonException failure)
        {
            softWarning($"The stored HUD layout cannot be read, so the default is used: {failure.Message}");
            return null;
        }
    }

    /// <summary>Hands over the player's layout at once, or else the default when it has loaded.</summary>
    /// <returns>False when there is neither.</returns>
    public static bool TryLoadCurrent(Game game, Action<ArenaHudData> use)
    {
        if (ReadStored() is { } stored)
        {
            use(stored);
            return true;
        }

        if (!game.assets.TryGetAsset(ARENAHUD_DEFAULTLAYOUT, out var handle))
            return false;

        if (handle.isLoaded)
            UseDefault();
        else
            handle.Load(UseDefault);
        return true;

        void UseDefault()
        {
            use(check(handle.asset as ArenaHudLayoutAsset).data);
            game.log.Low($"default layout loaded successfully");
        }
    }
}
