/*
 * Plays two launches of the game from the sign-in screen through the main menu and checks what is
 * shown, stored and heard on the way. FirstVisit makes an account, changes settings and earns
 * progress; SecondVisit starts the game again and expects all that to have been kept, then tries
 * modes, matchmaking, a rebuilt menu and a new account. The two share state through the account,
 * the saved preferences and the id passed by Remember and Recall, so their order is fixed. Small
 * helpers at the end read the stage, the music and the opened web pages.
 */
using Kestrune.Audio;
using Kestrune.Content;
using Kestrune.Core.Model;
using Kestrune.Core.Network;
using Kestrune.FeatureBackend.Model;
using Kestrune.FeatureDailyRewards.Model;
using Kestrune.FeatureEndUserLicenseAgreement;
using Kestrune.FeatureGameModesScreen;
using Kestrune.FeatureLogin.View;
using Kestrune.FeatureMainUI.Controller;
using Kestrune.FeatureMainUI.View;
using Kestrune.FeatureMatchMaking.View;
using Kestrune.FeatureMenuSettings;
using Kestrune.FeatureNames;
using Kestrune.FeatureNotifications;
using Kestrune.FeatureRewards.Model;
using Kestrune.Orvel.StaticData.Definitions;
using Kestrune.UI;

namespace Kestrune.Playtest;

public sealed class MenuScenario : Scenario
{
    /// <summary>
    /// The link's key in the notice on the sign-in screen, by which SignIn clicks the terms.
    /// </summary>
    private const string Terms = EndUserLicenseAgreementController.TERMS_AND_CONDITIONS_KEY;

    public override string Name => "menu";
    public override string Description =>
        "From the first launch to the main menu and its screens, and back again later";
    /// <summary>
    /// SecondVisit cannot run alone: it looks for the name, settings, hero and id that FirstVisit
    /// leaves behind.
    /// </summary>
    public override IReadOnlyList<Func<Player, Task>> Launches => [FirstVisit, SecondVisit];

    private static async Task FirstVisit(Player player)
    {
        await SignIn(player);
        await ChooseAName(player);
        await player.SeeScreen<MainMenuView>();
        await player.Until(() => RoomSystem.Client.IsReadyForRooms, "the room service is connected");
        // The hero before Progress picks another; SecondVisit expects the javelineer in its place.
        Assert.Equal("SwiftbladeMenuPuppet", HeroOnStage(player));
        Assert.True(player.Sees("Robin") && player.Sees("LEVEL 5") && player.Sees("PLAYERS"));
        await player.Wait(3);
        await player.LookAtEverySize("menu");
        Assert.Contains(nameof(Music.Menu), AudibleMusic());
        // With (?s) the dot also matches line breaks, so the events must come in this order in the
        // log, whatever lies between them.
        Assert.Matches(
            "(?s)MetaStateLogin.*LoginDialog.*Eula.*sign_up.*MetaStateSetName.*MetaStateMainMenu",
            player.World.Data.ReadText("logs/analytics.jsonl"));

        await ChangeSettings(player);
        await Progress(player);
        // Kept for SecondVisit, which must get the same id when signing in again and a different
        // one after starting a new account.
        player.Remember("id", player.Game.components.Get<OnlineAuth>().ClientId!);
    }

    private static async Task SecondVisit(Player player)
    {
        await player.StartGame();
        await SignInByKeys(player);
        await player.SeeScreen<MainMenuView>();
        Assert.Equal(player.Recall("id"), player.Game.components.Get<OnlineAuth>().ClientId);
        // ChangeSettings clicked "Music off" and "Sound on", so only the music may come back
        // muted.
        Assert.True(player.Sees("Robin") && FeaturesToggled.MuteMusic.isOn && !FeaturesToggled.MuteSfx.isOn);
        // Level 2 comes from the last quality clicked, HIGH, and the puppet from the hero that
        // Progress set on the account.
        Assert.Equal((2, "JavelineerMenuPuppet"), (RenderSystem.Current.QualityLevel, HeroOnStage(player)));

        await ChooseAMode(player);
        await LeaveASearch(player);
        await ComeBackAsAfterAMatch(player);
        // Comes last because it swaps the account that the steps before it rely on.
        await StartANewAccount(player);
    }

    private static async Task SignIn(Player player)
    {
        await player.StartGame();
        var login = await player.SeeScreen<LoginScreenView>();
        Assert.Equal(player.World.DeviceId, login.userIdInputField.Text);
        BackdropIsFarthest(player);
        await player.LookAtEverySize("login");

        Assert.Contains("Terms of Service", await PageOpenedBy(player, () => player.ClickLink(Terms)));
        var notice = player.World.Scenes.Find<EndUserLicenseAgreementController>()!._textMessage.Text;
        // Read only after the terms were opened; each marker must stand before its own link's
        // name, with the terms ahead of the privacy policy.
        Assert.Matches("4007b7.*Terms of Service.*8deaff.*Privacy Policy", notice);
        await player.LookAt("terms-seen");
        await player.Click("CONTINUE");
        Assert.True(player.World.Preferences.Has(Game.EULA_ACCEPTED));
    }

    /// <summary>
    /// The offered user id is selected whole, cut and pasted back; Space types into it, and Enter there signs in, as
    /// it does once the field is left.
    /// </summary>
    private static async Task SignInByKeys(Player player)
    {
        var login = await player.SeeScreen<LoginScreenView>();
        var (field, offered) = (login.userIdInputField, login.userIdInputField.Text);
        await player.Click(field);
        await player.Press(Key.LeftControl, Key.A);
        // The selection runs from 0 to the text's length, so an id of 8 characters gives (0, 8).
        Assert.Equal((0, offered.Length), (field.SelectionStart, field.SelectionEnd));
        await player.LookAt("login-selected");
        await player.Press(Key.LeftControl, Key.X);
        Assert.Equal(("", offered), (field.Text, player.World.Platform.Clipboard));
        await player.Press(Key.LeftControl, Key.V);
        // Pasting must restore the whole id, leave the caret behind its last character and select
        // nothing.
        Assert.Equal((offered, offered.Length, false), (field.Text, field.CaretIndex, field.HasSelection));
        await player.Press(Key.Space);
        await player.Wait(0.5f);
        // Had Space pressed the login button instead of typing, the half second before this would
        // have let the sign-in begin. The button must also still be usable, or Enter would have
        // nothing to send.
        Assert.True(login.IsAlive && login.userIdInputField.HasFocus && login.loginButton.IsUsable);
        await player.Press(Key.Enter);
    }

    /// <summary>The picture behind the sign-in form is drawn before every other canvas on the screen.</summary>
    private static void BackdropIsFarthest(Player player)
    {
        var backdrop = player.World.Scenes.Find<CanvasToScreenSpaceTranslator>()!.SceneObject.Require<UiCanvas>();
        // A nested canvas without a sort order of its own is left out; roots and canvases that set
        // their own order are compared.
        var nearer = player.World.Scenes.FindAll<UiCanvas>()
            .Where(canvas => canvas != backdrop && canvas.Enabled && (canvas.IsRoot || canvas.SortOrder is not null)).ToList();
        // Assert.All passes on an empty list, so at least one other canvas is required first.
        Assert.True(backdrop is { IsRoot: true, Mode: CanvasMode.Overlay } && nearer.Count > 0);
        // An equal order fails, and so does a missing one, since comparing null with > gives
        // false.
        Assert.All(nearer, canvas => Assert.True(
            canvas.Mode == CanvasMode.Overlay && canvas.SortOrder > backdrop.SortOrder, $"{canvas} is not nearer"));
    }

    private static async Task ChooseAName(Player player)
    {
        // Two characters fall short of the minimum of four, so the form must refuse them and show
        // its rule; "Robin" with five is then accepted.
        await player.EnterName("Al");
        await player.See("4 to 12 characters");
        await player.LookAtEverySize("name");
        var field = (await player.SeeScreen<NameInputView>()).nameField;
        await player.Type(field, "Robin");
        // Escape lets go of the field, and Enter still sends the form.
        await player.Press(Key.Escape);
        // Neither may remain: the field has to lose focus and its caret has to stop being drawn.
        Assert.False(field.HasFocus || field.Caret!.Enabled);
        await player.Press(Key.Enter);
    }

    /// <summary>
    /// Takes the first match without a check, so the text must be on screen when this is called.
    /// </summary>
    private static float TopOf(string text) => Sight.Find(text)[0].Rect.ScreenArea.Y;

    /// <summary>
    /// Goes through the three tabs in turn and leaves music off, sound on and quality high, which
    /// SecondVisit checks after the restart.
    /// </summary>
    private static async Task ChangeSettings(Player player)
    {
        await player.Click("Settings button");
        var settings = await player.SeeScreen<MenuSettingsUIView>();
        Assert.True(player.Sees(player.Game.components.Get<OnlineAuth>().ClientId!));
        // The menu's hero must leave the stage while the settings are open; the end of this method
        // sees it return.
        Assert.Null(HeroOnStage(player));
        // A tab's first heading stays where it is when another tab is chosen, at every shape of screen.
        var headings = new List<float>();
        // Adds one height for each screen size, in the order LookAtEverySize visits them; the
        // graphics tab is measured against this list further down.
        await player.LookAtEverySize("settings-general", () => headings.Add(TopOf("ACCOUNT")));
        Assert.Contains("Privacy Policy", await PageOpenedBy(player, () => player.Click("Privacy Policy")));
        // Where no browser can be started, the button gives the page's address rather than seeming to do nothing.
        var (real, none) = (player.World.Platform, new Browser(opens: false));
        // The button must meet a platform that fails to open pages, and the real one is put back
        // right after the click.
        player.World.Platform = none;
        await player.Click("Terms of Service");
        player.World.Platform = real;
        // The browser records the address even though it reports failure, so the text on screen
        // can be compared with exactly what was asked for.
        await player.See(Assert.Single(none.Opened).AbsoluteUri);
        await player.Click("Connect");
        await player.Click("Disconnect");

        await player.Click("CONTROLS");
        // The address went with the page that gave it: on a small window it would lie over the keys.
        Assert.False(player.Sees("The page could not be opened here"));
        await player.Resize(1024, 640);
        await player.LookAt("settings-controls-1024x640");
        // The tab already shown stays chosen when it is clicked again.
        await player.Click("CONTROLS");
        Assert.True(settings.controlsTabBtn.IsOn && settings.controlsPageContainer.ActiveSelf);
        await player.Click("Music off");
        await player.Click("Sound on");
        Assert.True(settings.musicOffBtn.IsOn && !settings.musicOnBtn.IsOn && settings.sfxOnBtn.IsOn);
        await player.LookAtEverySize("settings-controls");
        await player.Click("EDIT LAYOUT");
        // "Sound effects" belongs to the settings page, so its absence shows that the editor has
        // replaced it.
        await player.Until(() => !player.Sees("Sound effects"), "the layout editor opens");
        await player.LookAt("layout-editor");
        await player.Press(Key.Escape);

        await player.Click("GRAPHICS");
        await player.Click("LOW");
        Assert.Equal((0, 30), (RenderSystem.Current.QualityLevel, player.World.Screen.TargetFrameRate));
        await player.Click("HIGH");
        // Counts the sizes as they come: the first is compared with headings[0], the second with
        // headings[1]. Both calls must therefore visit the same sizes in the same order. A
        // difference of up to 1 is allowed.
        var shape = 0;
        await player.LookAtEverySize(
            "settings-graphics", () => Assert.Equal(headings[shape++], TopOf("QUALITY"), tolerance: 1));
        await GoBack(player);
        Assert.NotNull(HeroOnStage(player));
    }

    /// <summary>Some progress, and the level rewards that unlock the second mode.</summary>
    private static async Task Progress(Player player)
    {
        var game = player.Game;
        await player.PrepareAccount(async api =>
        {
            // Index 4 is the table's fifth entry, and the 40 on top carries the amount past that
            // threshold.
            await api.Cheats.AddExperienceAsync(game.staticData.playerLevelProgression.experienceRequired[4] + 40);
            await api.Cheats.AddTrophiesAsync(130);
            await api.Cheats.UnlockFeatureAsync(GameFeature.TrophyRoad);
            await api.Cheats.UnlockHeroAsync("JAVELINEER");
            await api.Progression.PatchGameplaySetupAsync(new(null, "JAVELINEER", null, null));
        });

        var (gateway, daily) = (game.components.Get<OnlineGateway>(), game.components.Get<DailyRewards>());
        // The lambda captures the loop's single variable, not a copy, so a call made after the
        // increment would claim the wrong level. Collect is awaited before the loop moves on.
        for (var level = 0; level < 2; level++)
        {
            game.components.Get<RewardNotifier>()
                .Claim((granted, failed) => gateway.ClaimLevelReward(level, granted, failed));
            await player.Collect();
        }

        Assert.True(daily.CanClaim(daily.activeCalendars[0]));
        daily.ClaimDailyReward(daily.activeCalendars[0]);
        await player.Collect();
        // The amount is read from the player's data after the rewards are collected, so the screen
        // must show the updated figure.
        Assert.True(player.Sees($"{CurrencyUtils.GetCurrencyAmount(game.localPlayerData, CurrencyCodeName.Silver)}"));
        Assert.Contains("Daily Prize Ready", player.World.Data.ReadText(LocalNotifications.JournalFile));
    }

    private static async Task ChooseAMode(Player player)
    {
        var dot = player.World.Scenes.Find<GameModeNotificationDotController>()!;
        // One mode is new thanks to the rewards claimed in Progress; choosing it must bring this
        // count to 0 by the end of the method.
        Assert.Equal(1, dot.newGameModes);
        await player.Wait(3);
        await player.LookAtEverySize("menu-later");

        await player.Click("Game modes button");
        var modes = await player.SeeScreen<GameModesScreenView>();
        Assert.True(player.Sees("NEW!") && player.Sees("Unlocks at"));
        await player.LookAtEverySize("modes");
        await player.Click("Duels help");
        await player.See("Win the most rounds");
        await player.LookAt("mode-help");
        var duels = Array.Find(modes._gameModeEntries, entry => entry.gameModeAsset.codeName == GameModeType.DUEL)!;
        // Exactly one tip may be open, or there would be no telling which one is measured against
        // the lock.
        var tip = Assert.Single(player.World.Scenes.FindAll<ToolTipController>(), tip => tip.SceneObject.IsActive);
        Assert.False(
            tip.SceneObject.Rect.ScreenArea.Overlaps(duels.view._lockedVisual.Rect.ScreenArea), "The tip hides the lock.");
        // A new mode's tip leaves its ribbon readable, and reaches over no card's picture, its own neither.
        await player.Click("DeathMatch help");
        await player.See("Score the most eliminations");
        await player.LookAtEverySize("mode-help-new", () =>
        {
            // Looked up again at each size, since the tip and the cards may lie elsewhere after a
            // resize. Asking for a single one also proves that the Duels tip has closed.
            var area = Assert.Single(player.World.Scenes.FindAll<ToolTipController>(), tip => tip.SceneObject.IsActive)
                .SceneObject.Rect.ScreenArea;
            Assert.All(modes._gameModeEntries,
                entry => Assert.False(
                    entry.view._gameModeIconContainer.Parent!.Rect.ScreenArea.Overlaps(area),
                    $"The tip reaches over the picture of {entry.gameModeAsset.codeName}."));
        });

        // Duels is still locked, so clicking its card must leave the selection as it was.
        await player.Click("Duels card");
        Assert.Equal(GameModeType.BATTLE_ROYALE, player.Game.localPlayerData.selection.gameMode);
        await player.Click("DeathMatch card");
        await player.PrepareAccount(_ => player.Wait(0.2f));
        Assert.Equal(GameModeType.DEATH_MATCH, player.Game.localPlayerData.selection.gameMode);
        Assert.False(player.Sees("NEW!"));
        await GoBack(player);
        Assert.True(player.Sees("TEAM DEATHMATCH") && dot.newGameModes == 0);
    }

    /// <summary>A search is started and left by keys alone.</summary>
    private static async Task LeaveASearch(Player player)
    {
        await player.Press(Key.Enter);
        await player.SeeScreen<MatchmakingScreenView>();
        Assert.Null(HeroOnStage(player));
        await player.Press(Key.Escape);
        // Both are checked, so a menu shown while the search screen still lies over it does not
        // count.
        await player.Until(
            () => player.IsShown<MainMenuView>() && !player.IsShown<MatchmakingScreenView>(), "the menu is back");
        await player.Wait(0.5f);
        Assert.Equal("JavelineerMenuPuppet", HeroOnStage(player));
    }

    private static async Task ComeBackAsAfterAMatch(Player player)
    {
        // The old view is held so that its end can be seen; otherwise the clicks below might land
        // on the menu about to be taken down.
        var old = await player.SeeScreen<MainMenuView>();
        player.Game.metaStateMachine.RequestStateChange<IMetaStateBootstrapLauncher>();
        await player.Until(() => !old.IsAlive, "the menu is taken down");
        await player.Click("Settings button");
        await player.Click("Home button");
        await player.SeeScreen<MainMenuView>();
        // Coming back must not leave a second launcher scene beside the first.
        Assert.Single(player.World.Scenes.FindAll<LauncherSceneController>());
    }

    private static async Task StartANewAccount(Player player)
    {
        await player.Click("Settings button");
        await player.Click("User id button");
        await player.Click("Connect");
        await player.See("Start new game?");
        Assert.True(player.Sees($"back in with:\n{player.World.DeviceId}"));
        await player.LookAtEverySize("new-account");
        await player.Press(Key.Escape);
        // Escape turned the question down, so the id shown must still be the device's own.
        Assert.True(player.Sees(player.World.DeviceId), "A new account turned down leaves its made-up id on show.");
        await player.Click("User id button");
        await player.Click("Connect");
        await player.Click("YES");

        await player.ReachMainMenu("Marian");
        Assert.True(player.Sees("Marian"));
        Assert.NotEqual(player.Recall("id"), player.Game.components.Get<OnlineAuth>().ClientId);
    }

    private static async Task GoBack(Player player)
    {
        await player.Press(Key.Escape);
        await player.SeeScreen<MainMenuView>();
    }

    /// <summary>
    /// Fails when neither source or both can be heard. A source playing at volume 0 does not count:
    /// with the primary at 0 and the secondary at 0.6, the secondary's clip is named.
    /// </summary>
    private static string AudibleMusic()
    {
        var audio = AudioServiceController.singleton!;
        AudioSource[] sources = [audio.primaryMusicSource, audio.secondaryMusicSource];
        return Assert.Single(sources, source => source is { IsPlaying: true, Volume: > 0 }).Clip!.Name;
    }

    /// <summary>
    /// Gives null both when there is no display and when the current one is inactive, so callers
    /// can check for an empty stage.
    /// </summary>
    private static string? HeroOnStage(Player player) =>
        player.World.Scenes.Find<CharacterModelDisplayController>()!.currentDisplay is { IsActive: true } hero
            ? hero.Name
            : null;

    /// <summary>
    /// Swaps in a recording browser for the length of the click, then downloads the page itself. It
    /// fails unless the click opened exactly one address, and a dead link shows up as a failed
    /// download or the wrong text.
    /// </summary>
    private static async Task<string> PageOpenedBy(Player player, Func<Task> click)
    {
        var (real, browser) = (player.World.Platform, new Browser());
        player.World.Platform = browser;
        await click();
        player.World.Platform = real;
        return await Web.DownloadText(Assert.Single(browser.Opened).AbsoluteUri);
    }

    /// <summary>
    /// Stands in for the platform so that no real browser starts; with opens false it plays a
    /// machine that cannot open one.
    /// </summary>
    private sealed class Browser(bool opens = true) : Platform
    {
        public List<Uri> Opened { get; } = [];

        public override bool OpenInBrowser(Uri address)
        {
            Opened.Add(address);
            return opens;
        }
    }
}
