namespace Kestrune.UI;

/// <summary>Selects all the elements that were below it when it was first used.</summary>
public sealed class SelectableGroup : BaseViewBehaviour
{
    public List<SelectableElement> Elements => field ??= SceneObject.GetAllInChildren<SelectableElement>(true);

    public void Select() => Elements.ForEach(element => element.Select());
    public void Deselect() => Elements.ForEach(element => element.Deselect());
}
