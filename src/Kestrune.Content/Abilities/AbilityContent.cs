namespace Kestrune.Content.Abilities;

public static class AbilityContent
{
    public static void Register(ContentLibrary library)
    {
        AbilityArt.Register(library);
    }
}
