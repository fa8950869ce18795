using Kestrune.FeatureMainUI.View;
using Kestrune.FeatureNames;
using Kestrune.UI;

namespace Kestrune.Playtest;

public sealed partial class Player
{
    public UIFramework Screens => Game.components.Get<UIFramework>();

    /// <summary>Waits until the screen is up and has stopped moving.</summary>
    public async Task<T> SeeScreen<T>() where T : ViewBase
    {
        await Until(IsShown<T>, $"the {typeof(T).Name} is shown");
        return (T)Screens.GetHandle<T>()!.loadedAsset!;
    }

    public bool IsShown<T>() where T : ViewBase =>
        Kestrune.Core.Model.Game.Current?.components.GetOptional<UIFramework>()?.GetHandle<T>() is { isShown: true };

    /// <summary>Starts the game unless it is running, signs in, and gives a name if one is asked for.</summary>
    public async Task ReachMainMenu(string name = "Robin")
    {
        if (Kestrune.Core.Model.Game.Current is null)
            await StartGame();

        await Click("CONTINUE", seconds: 30);
        await Until(() => IsShown<NameInputView>() || IsShown<MainMenuView>(), "the player is signed in");
        if (IsShown<NameInputView>())
            await EnterName(name);
        await SeeScreen<MainMenuView>();
    }

    public async Task EnterName(string name)
    {
        await Type((await SeeScreen<NameInputView>()).nameField, name);
        await Click("CONFIRM");
    }
}
