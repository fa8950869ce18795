/*
 * Gives access to an icon, its background and its label, and builds such a view from a template.
 */
namespace Kestrune.FeatureInGameOverlay.View;

public interface IIconLabel
{
    UiImage icon { get; }
    UiImage background { get; }
    Label label { get; }
}

public sealed class IconLabel : BaseViewBehaviour, IIconLabel
{
    internal UiImage _icon = null!;
    internal UiImage _bg = null!;
    internal Label _label = null!;

    public UiImage icon => _icon;
    public UiImage background => _bg;
    public Label label => _label;

    /// <summary>
    /// The template must carry an IconLabel, or the check fails. Only the icon is set here;
    /// background and text are left to the caller.
    /// </summary>
    public static IIconLabel Create(Template template, SceneObject parent, Sprite icon)
    {
        var view = check(template.Instantiate(parent).Get<IconLabel>());
        view._icon.Sprite = icon;
        return view;
    }
}
