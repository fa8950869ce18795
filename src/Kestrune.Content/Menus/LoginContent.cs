using Kestrune.Content.Startup;

namespace Kestrune.Content.Menus;

internal static class LoginContent
{
    public static void Register(ContentLibrary library) =>
        library.AddScene(MetaStateLogin.SCENE, scene => scene.Add(Ui.Canvas("Login", 0, LoadingScreen.Scenery())));
}
