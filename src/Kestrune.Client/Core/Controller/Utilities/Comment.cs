namespace Kestrune.Core.Controller;

/// <summary>A designer's note on an object. It has no effect on the game.</summary>
public sealed class Comment : Behaviour
{
    public bool editting = true;

    /// <summary>1 is information, 2 a warning, 3 an error.</summary>
    public int type = 1;

    public string text = "";

    public bool showInfo => !editting && type <= 1;
    public bool showWarning => !editting && type == 2;
    public bool showError => !editting && type >= 3;

    public void BeginEdit() => editting = true;
    public void EndEdit() => editting = false;
}
