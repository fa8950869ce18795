/*
 * Starts the match in its constructor and builds the two sides of a trigger call: a hero's
 * collider and a listener's volume.
 */
namespace Kestrune.Client.Tests;

/// <summary>A match in progress, whose heroes are let into triggers by hand.</summary>
public abstract class MechanicsTest : FightTest
{
    protected MechanicsTest() => Arena.components.GetOptional<MatchInProgress>()!.TryEnable();

    /// <summary>
    /// The Tag lets code that holds only the collider find the hero through ICharacterRef.
    /// </summary>
    protected static Collider BodyOf(Character character) =>
        character.transform.With(new Tag(character)).Require<CapsuleCollider>();

    protected static SceneObject Volume(Behaviour listener) =>
        new SceneObject("Volume").At(0, -50, 0).With(new BoxCollider { IsTrigger = true }, listener);

    private sealed class Tag(Character character) : Behaviour, ICharacterRef
    {
        public Character reference => character;
    }
}
