/*
 * Switches a set of child objects together, found at fixed paths unless already given. Setup has
 * to come before SetVisible, which does nothing while the set is null.
 */
namespace Kestrune.GameModeTutorial.Controller;

/// <summary>Switches the visible parts of a patroller's figure.</summary>
public sealed class PatrollerVisibilityController : Behaviour
{
    private static readonly string[] Parts =
        ["SummonProtector/UpperBody", "SummonProtector/LowerBody", "PuppetTargeting"];

    internal SceneObject[]? _renderers;

    /// <summary>
    /// A path without a child fails the check, and a second call keeps the set it has.
    /// </summary>
    public void Setup() => _renderers ??= Array.ConvertAll(Parts, path => check(SceneObject.FindChild(path)));

    public void SetVisible(bool value)
    {
        foreach (var part in _renderers ?? [])
            part.ActiveSelf = value;
    }
}
