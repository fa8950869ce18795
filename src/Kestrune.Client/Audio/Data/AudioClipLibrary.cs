namespace Kestrune.Audio;

/// <summary>Lists audio events for the service, which plays no others.</summary>
public sealed class AudioClipLibrary
{
    public string libraryId = "";
    public AudioEventData?[] audioEvents = [];
    public int loadOrderPriority;
}
