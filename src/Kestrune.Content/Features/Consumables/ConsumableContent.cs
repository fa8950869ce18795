/*
 * Registers what can be picked up in an arena, the effects of doing so and the controllers behind
 * it, and builds the HUD's row of carried items. Register works through local functions: Hover and
 * Coins wrap a mesh from PickUpModels in the common item that View assembles, and Effect builds
 * the burst that an item names. Items refer to effects by resource name only, so a name given to
 * an item needs an Effect registered under it.
 */
using Kestrune.Content.Hud;
using Kestrune.FeatureConsumables.Controller;

namespace Kestrune.Content.Features;

public static class ConsumableContent
{
    /// <summary>
    /// The radius of the trigger, whose centre is 0.8 above the item's origin: it spans heights
    /// from -0.1 to 1.7.
    /// </summary>
    private const float Reach = 0.9f;

    /// <summary>Puts the top of the glow's box half a metre above the item.</summary>
    private const float GlowDrop = 0.5f - Decals.Height / 2;

    /// <summary>
    /// The clip finds its target by the name "Model", which the Model method gives; rename both
    /// together. Height and yaw end on the values they start from, so the loop has no jump.
    /// </summary>
    private static readonly AnimationGraph Hovering = new AnimationGraph().State(
        new AnimationClip("Hover", 2.4f).Looping()
        .On("Model").MoveY(0, 0.22f, 0).Yaw(-35, 35, -35));

    public static void Register(ContentLibrary library)
    {
        Add(ResourceNames.ConsumablesBootstrap, () => new SceneObject().With(new ConsumablesBootstrapController()));
        Add(ResourceNames.ConsumablesArenaController, () => new SceneObject().With(new ConsumablesArenaController()));

        Hover(ResourceNames.HealthPotionConsumable, PickUpModels.HealthPotion, PickUpModels.Health,
            ResourceNames.HealthPickUpEffect);
        Hover(ResourceNames.ArmorConsumable, PickUpModels.ArmorPlate, PickUpModels.Armor,
            ResourceNames.ArmorPickUpEffect);
        Hover(ResourceNames.SpeedPotionConsumable, PickUpModels.SpeedPotion, PickUpModels.Speed,
            ResourceNames.SpeedPickUpEffect);
        Hover(ResourceNames.GoldMultiplierConsumable, PickUpModels.GoldCharm, PickUpModels.Gold,
            ResourceNames.GoldPickUpEffect);
        Hover(ResourceNames.SuperTokenConsumable, PickUpModels.SuperToken, PickUpModels.Gold,
            ResourceNames.TokenPickUpEffect);
        Hover(ResourceNames.KeepsakeConsumable, PickUpModels.Keepsake, Theme.Violet, ResourceNames.TokenPickUpEffect);
        // Adds the slot to the first token's name, so the enum must list the ability tokens one
        // after another, in the order of Theme.Slots: slot 0 is AbilityTokenConsumable1, slot 1
        // the member after it. Each pass has its own slot variable, so the builder that runs later
        // still sees the right one.
        foreach (var (slot, color) in Theme.Slots.Index())
            Hover(ResourceNames.AbilityTokenConsumable1 + slot, () =>
                PickUpModels.AbilityToken(slot), color, ResourceNames.TokenPickUpEffect);

        Coins(ResourceNames.GoldStackConsumable_S, stacks: 1);
        Coins(ResourceNames.GoldStackConsumable_M, stacks: 3);
        Coins(ResourceNames.GoldStackConsumable_L, stacks: 5);
        Coins(ResourceNames.GoldStackConsumable_XL, stacks: 8);

        Effect(ResourceNames.HealthPickUpEffect, PickUpModels.Health);
        Effect(ResourceNames.ArmorPickUpEffect, PickUpModels.Armor);
        Effect(ResourceNames.SpeedPickUpEffect, PickUpModels.Speed);
        Effect(ResourceNames.GoldPickUpEffect, PickUpModels.Gold);
        Effect(ResourceNames.TokenPickUpEffect, Color.White);
        library.Add("Consumables/Keepsake", Sprite () => Theme.Icon(MaterialIconKind.Gift));

        void Add(ResourceNames name, Func<SceneObject> build) => library.AddTemplate(name.ToString(), build);

        void Hover(ResourceNames name, Func<MeshBuilder> model, Color color, ResourceNames effect)
        {
            // Built when the first item of this kind is, then shared by those that follow, so that
            // spawning more costs no new mesh.
            var mesh = new Lazy<Mesh>(() => model());

            // Leant back, so that flat ones face a camera that looks down.
            Add(name, () =>
                View(Model(mesh.Value).At(0, 0.95f, 0).Turned(pitch: 25), color, effect).With(new Animator(Hovering)));
        }

        void Coins(ResourceNames name, int stacks)
        {
            var mesh = new Lazy<Mesh>(() => PickUpModels.Coins(stacks));

            // Only triggers that belong to a body notice each other, which gold must do to merge.
            Add(name, () => View(Model(mesh.Value), PickUpModels.Gold, ResourceNames.GoldPickUpEffect)
                .With(new RigidBody { IsKinematic = true }));
        }

        // The ring spreads at the item's origin, while the flash and sparks start a metre above
        // it.
        void Effect(ResourceNames name, Color color) => Add(name, () => new SceneObject()
            .With(Fx.Ring(color, radius: 1.8f))
            .Containing(
                new SceneObject("Burst").At(0, 1, 0).With(Fx.Flash(color, 1.2f), Fx.Sparks(color, 12, reach: 1.8f)))
            .AsEffect());
    }

    /// <summary>The local player's carried items, for the HUD. It stays empty in an arena without slots.</summary>
    public static SceneObject CarriedItems()
    {
        var row = Ui.Row(Theme.Gap).Named("Carried items");
        // The row carries the controller and is also the parent it is given for its slots.
        return row.With(
            new ConsumableOverlayUIController { SlotTemplate = new Template("Slot", Slot), SlotsParent = row });
    }

    private static SceneObject Model(Mesh mesh) =>
        new SceneObject("Model").With(new MeshRenderer(mesh, Figures.Outlined(0.035f)));

    // The glow's box reaches only a little above the item, so the glow lights the ground as the item comes out of
    // it, not while it is still rising from below.
    private static SceneObject View(SceneObject model, Color glow, ResourceNames effect)
    {
        // Names the effect to play on pick-up, with one second until it is destroyed.
        var view =
            new ConsumableArenaController { onPickUp = [new PredeterminedVFXInfo(effect, destroyAfterSeconds: 1)] };
        // Two layers share the work. The item itself is on Consumables, which meets the ground but
        // no characters. Characters notice it through the Trigger child, whose layer GameLayers
        // lets meet the living, ghosts and other such triggers. The trigger stays outside Look, so
        // the container handed to the controller holds only what is drawn.
        return new SceneObject()
            .Containing(new SceneObject("Look").Bind(out view.renderingContainer)
                .Containing(model, Decals.Glow(glow.WithAlpha(0.55f), 1.1f).At(0, GlowDrop, 0)))
            .OnLayer(LayerNames.Consumables)
            .Containing(new SceneObject("Trigger").At(0, 0.8f, 0).OnLayer(LayerNames.ConsumablesTriggerOnly)
                .With(new SphereCollider { Radius = Reach, IsTrigger = true })
                .With(new ColliderTriggerRetranslator(), out view.ColliderTrigger))
            .With(view, new HideableItemController());
    }

    private static SceneObject Slot()
    {
        var (controller, button, drag) =
            (new ConsumableSlotOverlayUIController(), new Button(), new DragAndDropEventsListener());
        // The binding wraps the button, so the key and a click lead to the same handler.
        var (binding, key) = (new KeyBinding(button), HudLooks.KeyCap("1"));
        button.Clicked += controller.HandleOnClick;
        // A slot learns its number only when its controller is constructed, so the key and its
        // caption are set then. Slots count from 0 and keys from 1: slot 0 answers to Digit1 and
        // shows "1".
        controller.Constructed += slot =>
        {
            binding.keys = [Key.Digit1 + slot];
            key.GetInChildren<Label>()!.Text = $"{slot + 1}";
        };
        var tile = Ui.Element("Slot", Ui.Image(null).Size(72).Moved(0, 6).Bind(out controller.Icon), key)
            .On(HudLooks.Glass with { Radius = Theme.Radius }).Size(100);
        var press = new OnPointerScaleChange { targets = [tile], pressedScale = 0.9f, pressTransitionTime = 0.15f };
        return tile.With(button, binding, drag, press, controller);
    }
}
