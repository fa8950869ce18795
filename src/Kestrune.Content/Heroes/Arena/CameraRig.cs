using Kestrune.FeatureRenderingQuality;

namespace Kestrune.Content.Heroes;

public static class CameraRig
{
    /// <summary>An arena's camera, and the player of the effects that it shows. Every arena has one.</summary>
    public static SceneObject Build()
    {
        var hidden = World.Current.Layers.Mask(LayerNames.InvisibleCharacters, LayerNames.InvisibleObjects);
        var camera = new Camera { FieldOfView = 38, Near = 2, Far = 140, Layers = ~hidden };

        // It starts a little above its usual place, and so settles on the hero as the match opens.
        var eye = new SceneObject("Camera").At(0, 30, -20).Turned(pitch: 56).With(camera, new CameraShake());
        return new SceneObject("Camera rig").Containing(eye)
            .With(new MainCameraController { _camera = camera, mainCameraRoot = eye },
                new VisualEffectsInstantiateController(), new RenderingQualityDetectorController());
    }
}
