using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Core.Controller;

public static class ColliderExtensions
{
    /// <summary>The first of that type on the collider's object or above it.</summary>
    public static bool With<T>(this Collider collider, [NotNullWhen(true)] out T? component) where T : class =>
        collider.SceneObject.Has(out component);

    /// <summary>Only a character's own body counts, not a collider on something that it carries.</summary>
    public static bool IsCharacterCollider(
        this Collider collider, [NotNullWhen(true)] out ICharacterRef? characterRef) =>
        (characterRef = collider.SceneObject.Get<MainCharacterController>()) is not null;

    public static bool IsCharacterCollider(this Collider collider) => collider.IsCharacterCollider(out _);

    /// <summary>Never for a trigger. A dead character is handed out even when it makes the answer false.</summary>
    public static bool TryGetCharacter(
        this Collider collider, [NotNullWhen(true)] out Character? character, bool mustBeAlive = false)
    {
        character = collider.IsTrigger ? null : collider.SceneObject.GetInParents<ICharacterRef>()?.reference;
        return character is not null && (!mustBeAlive || character.health.isAlive);
    }
}
