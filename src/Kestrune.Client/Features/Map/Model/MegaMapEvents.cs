namespace Kestrune.FeatureMegaMap.Model;

public sealed class MegaMapEvents : Events
{
    /// <summary>Lets an observer show or hide a character's marker.</summary>
    public EventRef<Character, bool> onForceVisibility = new("MegaMapEvents.onForceVisibility");

    public EventRef<Character, Color> onOverrideLocalCharacterColor = new(
        "MegaMapEvents.onOverrideLocalCharacterColor");

    /// <summary>With the distance by which the picture has to be shifted.</summary>
    public Event<Vector3> onRecenter = new("MegaMapEvents.onRecenter");
}
