namespace Kestrune.Core.Model;

/// <summary>Owns the container in which the menu tutorial keeps its models.</summary>
public sealed class TutorialComponents : GameComponent, IComponentContainerOwner
{
    public TutorialComponents(Game inGame) : base(inGame) =>
        components = new ComponentContainer("tutorial.components", this, inGame.components);

    public ComponentContainer components { get; }
}
