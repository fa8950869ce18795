namespace Kestrune.Core.Controller;

/// <summary>Renderers on or below its object keep their own layer, if they are gathered before it starts.</summary>
public sealed class CharacterRendererLayerExemption : Behaviour
{
    protected override void OnStart() => Destroy();
}
