namespace Kestrune.Engine.Rendering;

/// <summary>Gives the world its atmosphere. Of several, the one enabled last holds.</summary>
public sealed class Sky(Atmosphere atmosphere) : Behaviour
{
    public Atmosphere Atmosphere { get; set; } = atmosphere;

    protected override void OnEnable() => RenderSystem.Current.Skies.Add(this);
    protected override void OnDisable() => RenderSystem.Current.Skies.Remove(this);
}
