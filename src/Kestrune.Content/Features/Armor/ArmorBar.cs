using Kestrune.FeatureArmor.View;

namespace Kestrune.Content.Features;

/// <summary>The row of plates that sits on a health bar. The plates share whatever width it is given.</summary>
public static class ArmorBar
{
    private static readonly Color Steel = Color.Hex(0x9FE3FF);
    private static readonly Template PlateTemplate = new("Armor plate", Plate);

    private static readonly AnimationGraph Jolts = new AnimationGraph()
        .State("Still")
        .State(new AnimationClip("Gained", 0.25f).On("Body").Scale(1, 1.3f, 1), then: "Still")
        .State(new AnimationClip("Dented", 0.15f).On("Body").Scale(1, 0.8f, 1), then: "Still")
        .GoFromAny("Gained", When.Trigger(ArmorPlateView.AddArmor))
        .GoFromAny("Dented", When.Trigger(ArmorPlateView.ReduceArmor));

    public static SceneObject Build()
    {
        var row = Ui.Row(2).Named("Armor").Filled();
        return row.With(new ArmorBarView { armorPlatePrefab = PlateTemplate, armorPlatesLayout = row });
    }

    private static SceneObject Plate()
    {
        var animator = new Animator(Jolts);
        var view = new ArmorPlateView { _animatorOptimizer = new AnimatorOptimizer { _animator = animator } };
        var body = Ui.Layer("Body", Gauge(Color.White).Bind(out view.flashSlider), Gauge(Steel).Bind(out view.slider));
        return Ui.Element("Plate", body).Size(0, 12).Flex().With(view, animator, view._animatorOptimizer);
    }

    // An empty plate draws nothing, so that a hero without armor shows a plain health bar.
    private static SceneObject Gauge(Color color)
    {
        var fill = new UiImage { Sprite = new PanelSprite(color, 3) { Outline = Theme.Ink, OutlineWidth = 2 } };
        return Ui.Layer("Gauge").With(fill, new Slider { Bar = fill, Interactable = false });
    }
}
