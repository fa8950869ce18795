/*
 * A form with one text field, a confirm button and a line for problems. Confirming hands the raw
 * text to the callback in the injected data, and the owner answers with SetBusy or ShowProblem.
 */
namespace Kestrune.FeatureNames;

public sealed record NameInputData(string name, Action<string> onSubmit);

public class NameInputView : ViewBase<NameInputData>
{
    public TextField nameField = null!;
    internal Button _confirmButton = null!;
    internal Label _problemLabel = null!;

    public void SetBusy(bool isBusy) => _confirmButton.Interactable = nameField.Interactable = !isBusy;

    public void ShowProblem(string problem)
    {
        _problemLabel.Text = problem;
        // The field must be interactable again before editing can begin in it.
        SetBusy(false);
        nameField.BeginEditing();
    }

    protected override void OnInitialize()
    {
        // Enter clicks the button, in the field and after Escape has let go of it alike.
        _confirmButton.Clicked += () => data.onSubmit(nameField.Text);
        nameField.Changed += _ => _problemLabel.Text = "";
    }

    protected override void OnInjectData(NameInputData data) => nameField.Text = data.name;
    protected override void OnAfterShow() => nameField.BeginEditing();
}
