namespace Kestrune.Core.Model;

/// <summary>Flags that the backend stores for the client. The numbers travel, so they never change.</summary>
public enum LocalPlayerDataKeys
{
    Invalid = 0,
    HERO_PATH_FIRST_TIME = 1,
    HERO_SELECTION_FIRST_TIME = 2,
    ABILITY_COLLECTION_FIRST_TIME = 3,
    FTUE_COMPLETE = 4,
    HAS_RETRIED_MATCH_2 = 5,
}
