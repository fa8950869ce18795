/*
 * Registers the login scene with its views, and builds their forms. Login puts the account and
 * region fields above the terms notice. NameForm serves both the first choice of a name and a
 * later change of it. The terms notice and the backdrop can also be used by other classes, and the
 * menu scene keeps a notice without a button.
 */
using Kestrune.Content.Startup;
using Kestrune.FeatureEndUserLicenseAgreement;
using Kestrune.FeatureLogin.View;
using Kestrune.FeatureNames;

namespace Kestrune.Content.Menus;

/// <summary>The two questions on the way in: who signs in, and what they are called.</summary>
internal static class LoginContent
{
    /// <summary>
    /// A field's caption takes 160 of this and its input the other 660.
    /// </summary>
    private const float FormWidth = 820;

    public static void Register(ContentLibrary library)
    {
        library.AddScene(MetaStateLogin.SCENE, scene => scene.Add(Backdrop(), MenuContent.LoadingOverlay()));
        library.AddView<LoginScreenView>(Login);
        library.AddView<NameInputView>(view => Ui.View(view, UiOrder.Dialog, NameForm(view, "CHOOSE YOUR NAME")));
        // The renaming view passes as a NameInputView, so the same form binds the same fields.
        // Only here is there a close button: the first choice of a name offers none.
        library.AddView<RenamePlayerView>(view => Ui.View(
            view, UiOrder.Dialog, Ui.Dimmer(), NameForm(view, "CHANGE YOUR NAME").Closable(out view._closeButton)));
    }

    /// <summary>
    /// Its ground is a middle tone, on which both the light and the dark colour of a link can be read.
    /// </summary>
    public static SceneObject TermsNotice(Button? accept)
    {
        // The button may be null, where there is nothing to accept. Otherwise it has to be bound
        // before the call, as its value at that moment is what the controller keeps.
        var terms = new EndUserLicenseAgreementController { _acceptButton = accept };
        return Ui.Element("Terms", Ui.Text("", 26).Stretch(new Insets(28, 0)).Bind(out terms._textMessage))
            .Size(1080, 56).On(new PanelSprite(Color.Hex(0x8272E0), Theme.Round)).With(terms);
    }

    /// <summary>The loading screen's picture, kept beneath every overlay while the player signs in.</summary>
    public static SceneObject Backdrop()
    {
        // One canvas goes to both places: it is attached to the layer and handed to the translator
        // that works on it.
        var canvas = new UiCanvas();
        return Ui.Layer("Login backdrop", LoadingScreen.Scenery())
            .With(canvas, new CanvasToScreenSpaceTranslator { _canvas = canvas });
    }

    private static SceneObject Login(LoginScreenView view)
    {
        // Built ahead of the view, because its Bind calls set the input field and the login button
        // that are used below.
        var form = Ui.Column(
            14,
            Field("ACCOUNT", Ui.TextField("Leave empty for this device", 64).Bind(out view.userIdInputField)),
            Field("REGION", Ui.DropDown().Bind(out view.regionDropdown)),
            Ui.Text("", 28).Tinted(Theme.Primary).Size(FormWidth, 36).Bind(out view._statusLabel),
            Ui.Button("CONTINUE", Theme.Primary, MaterialIconKind.SwordCross).Size(520, 116).AnswersKeys()
                .Bind(out view.loginButton));
        view.userIdInputField.Display!.FontSize = 32;

        // Offsets are from the screen's centre. The notice is 56 tall and centred at -476, so it
        // spans -448 to -504; check that it stays clear of the form when either changes.
        return Ui.StillView(
            view, UiOrder.Screen,
            Logo.Build().Scaled(0.8f).Anchor(Corner.Center).Moved(0, 280),
            Ui.Layer(
                "Form",
                form.Named(UiMotion.Window).Padded(new Insets(40, 40, 36, 32)).On(Theme.Panel).Moved(0, -196),
                TermsNotice(view.loginButton).Anchor(Corner.Center).Moved(0, -476)).Entering());

        static SceneObject Field(string name, SceneObject input) => Ui.Row(
            0, Ui.Title(name, 30).Tinted(Theme.Muted).Aligned(Corner.Left).Width(160), input.Size(FormWidth - 160, 76));
    }

    /// <summary>
    /// The mask's radius of 108 is half the portrait's 216, which makes it a circle. On the disc of
    /// 230 that leaves a ring 7 wide.
    /// </summary>
    private static SceneObject NameForm(NameInputView view, string title) => Ui.Window(
        title, 960,
        Ui.Element(
            "Greeter",
            Ui.Rays(Theme.Primary.WithAlpha(0.5f)).Size(380),
            Ui.Image(Theme.Disc(Theme.Secondary)).Size(230),
            Ui.Element("Portrait", Ui.Image(Portrait()).Stretch()).Size(216).Masked(108)).Size(230),
        Ui.Text("What shall the arena call you, hero?", 36),
        Ui.Column(
            12,
            Ui.TextField("Your name", LocalPlayerData.MAX_NAME_LENGTH).Bind(out view.nameField),
            Ui.Text("", 28).Tinted(Theme.Danger.Lighter(0.35f)).Size(860, 36).Bind(out view._problemLabel)),
        Ui.Button("CONFIRM", Theme.Primary, MaterialIconKind.CheckBold).Size(440, 110).AnswersKeys()
            .Bind(out view._confirmButton));

    /// <summary>
    /// Looked up when a form is built, not on registration, so the default hero's icon only has to
    /// be in the library by then, under the hero's name followed by "Icon".
    /// </summary>
    private static Sprite Portrait() =>
        World.Current.Library.Get<Sprite>($"{LocalPlayerDataSelection.defaultHero}Icon");
}
