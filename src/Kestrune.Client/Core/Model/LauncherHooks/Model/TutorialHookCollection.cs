/*
 * Registers tutorial hooks under their code names and owns the container they live in. AddHook
 * puts a hook in both the container and the dictionary, and GetHook reads the dictionary alone.
 * Disabling empties the container and ends registration for good.
 */
namespace Kestrune.Core.Model;

/// <summary>The menu elements that tutorial steps can point at, by code name.</summary>
public sealed class TutorialHookCollection : GameComponent, IComponentContainerOwner
{
    private readonly Dictionary<string, TutorialHook> hookByCodeNames = [];
    private bool _isEmptied;

    public TutorialHookCollection(Game inGame) : base(inGame)
    {
        components = new ComponentContainer("tutorialHook.components", this, inGame.components);
        lifecycle.onDisable += HandleDisable;
    }

    public ComponentContainer components { get; }

    public void AddHook(TutorialHook? hook)
    {
        check(hook is not null, "Trying to add a null hook. Operation will not proceed");
        check(
            !string.IsNullOrEmpty(hook.codeName),
            "Trying to add hook without a give codeName. Operation will not proceed");
        // The first hook under a name wins; a later one is left out with a warning.
        if (hookByCodeNames.ContainsKey(hook.codeName))
        {
            softWarning(
                $"Trying to add hook with name '{hook.codeName}' but it already exists. Operation will not proceed");
        }
        else if (!_isEmptied)
        {
            // Not reached once the collection has been disabled, when new hooks are ignored
            // silently.
            hookByCodeNames.Add(hook.codeName, components.Add(hook));
        }
    }

    public TutorialHook? GetHook(string codeName) => hookByCodeNames.GetValueOrDefault(codeName);

    private void HandleDisable()
    {
        // Set before the removal, so that a hook added while the container is being emptied is
        // ignored as well.
        _isEmptied = true;
        components.RemoveAll();
    }
}
