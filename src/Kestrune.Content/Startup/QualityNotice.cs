/*
 * Builds the notice for a change of rendering quality, an icon beside an empty title and
 * description, and binds them to a RenderingQualityDebuggerView.
 */
using Kestrune.FeatureRenderingQuality;

namespace Kestrune.Content.Startup;

internal static class QualityNotice
{
    public static SceneObject Build()
    {
        var view = new RenderingQualityDebuggerView();
        var words = Ui.Column(
            4,
            Ui.Title("", Theme.BodyText).Bind(out view.qualityChangeTitleText),
            Ui.Text("", Theme.SmallText).Bind(out view.qualityChangeDescriptionText));
        view.renderingQualityChangedUI = Ui
            .Row(16, Ui.Image(new PanelSprite(Color.White, 20)).Size(40).Bind(out view.qualityChangeIcon), words)
            .Padded(20).On(Theme.Well).Anchor(Corner.Top, 140).Inactive();
        // The view sits on the canvas, outside the row that starts inactive.
        return Ui.Canvas("Quality notice", UiOrder.Floating, view.renderingQualityChangedUI).With(view);
    }
}
