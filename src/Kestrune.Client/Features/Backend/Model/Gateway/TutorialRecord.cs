namespace Kestrune.FeatureBackend.Model;

/// <summary>A tutorial the player has played, as the backend records it: a menu lesson, or a tutorial match.</summary>
internal readonly record struct TutorialRecord(TutorialRecord.Kind Of, string Name)
{
    public enum Kind
    {
        MenuLesson,

        /// <summary>One of the first three matches or of the fixed ones after them, by the name it counts as.</summary>
        Match,
    }

    public static TutorialRecord MenuLesson(string name) => new(Kind.MenuLesson, name);
    public static TutorialRecord Match(string name) => new(Kind.Match, name);
}
