using System.Reflection;
using Kestrune.Content.Kit;
using Kestrune.Content.Menus;
using Kestrune.FeatureGameModesScreen;
using Kestrune.FeatureProgression.Model;
using Kestrune.FeatureRewards.Model;

namespace Kestrune.Client.Tests;

public sealed class GameModesScreenTests : FightTest
{
    // The hint's first panel is made for 4:3, its second for 16:9.
    [Theory]
    [InlineData(1024, 768, 0, 1280, 720, 1)]
    [InlineData(1280, 720, 1, 1024, 768, 0)]
    public void The_unlock_hint_shows_while_a_mode_is_locked_in_the_panel_for_the_screen_shape(
        int width, int height, int panel, int otherWidth, int otherHeight, int otherPanel)
    {
        string? locked = GameModeType.DUEL;
        var view = ScreenAt<GameModesScreenView>(width, height, GameModesScreen.Build);
        ((IDataView<GameModesScreenView.Data>)view).InjectData(new((_, mode, _) => mode.codeName == locked, _ => { }));
        view.RefreshVisuals();
        Step();
        Assert.Equal(panel, ShownPanel(view));

        locked = null;
        view.RefreshVisuals();
        Step();
        Assert.Null(ShownPanel(view));

        // A new shape while every mode is open brings no hint back; a lock then shows the new shape's panel.
        World.Screen.Resize(otherWidth, otherHeight);
        Step(3);
        Assert.Null(ShownPanel(view));
        locked = GameModeType.GOLD_RUSH;
        view.RefreshVisuals();
        Step();
        Assert.Equal(otherPanel, ShownPanel(view));
    }

    // The outline of the selected card stands 9 out of it; under the cards, the hint keeps a gap of its own.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 640)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_unlock_hint_stands_clear_of_the_selected_cards_outline_and_on_the_screen(int width, int height)
    {
        var view = ScreenAt<GameModesScreenView>(width, height, GameModesScreen.Build);
        ((IDataView<GameModesScreenView.Data>)view).InjectData(
            new((_, mode, _) => mode.codeName == GameModeType.DUEL, _ => { }));
        view.RefreshVisuals();
        var card = view._gameModeEntries[0].view;
        card.UseDefaultVisual(isSelected: true);
        Step(3);

        var outline = card._selectedVisual.Children.ToArray()[0].Rect.ScreenArea;
        var panel = view._unlockHint!.Children.ToArray().Single(each => each.IsActive);
        var hint = panel.Get<Label>() is { } label ? label.TextArea : panel.Rect.ScreenArea;
        var gap = outline.Y - hint.Max.Y;
        Assert.True(
            gap >= 16 * UiCanvas.ScreenScale,
            $"at {width}x{height} the outline's foot at {outline.Y} is {gap} above the hint's top at {hint.Max.Y}");
        Assert.True(hint.Y >= 0, $"at {width}x{height} the hint's foot at {hint.Y} is off the screen");
    }

    // The longer of the two captions over a locked card's level, at the narrowest and the widest screens.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void A_locked_cards_caption_reads_whole_inside_its_lock_whether_the_level_is_reached_or_not(
        int width, int height)
    {
        var view = ScreenAt<GameModesScreenView>(width, height, GameModesScreen.Build);
        ((IDataView<GameModesScreenView.Data>)view).InjectData(new((_, _, _) => true, _ => { }));
        view.RefreshVisuals();
        foreach (var (reached, words) in new[]
                 { (false, GameModeCardView.UnlockCaption), (true, GameModeCardView.ClaimCaption) })
        {
            var card = view._gameModeEntries[1].view;
            card.UseLockedVisual();
            card.SetUnlockLevelReached(reached);
            Step(3);

            var (caption, lockArea) = (card._levelCaption, card._lockedVisual.Rect.ScreenArea);
            Assert.Equal(words, caption.PlainText);
            Assert.False(caption.Overflows, $"\"{words}\" overflows its line at {width}x{height}");
            Assert.True(
                lockArea.Contains(caption.TextArea.Min) && lockArea.Contains(caption.TextArea.Max),
                $"\"{words}\" at {caption.TextArea} runs out of the lock at {lockArea}, at {width}x{height}");
        }
    }

    // The team death match is the reward of level 3, whose experience begins at 180; nobody has claimed it yet.
    [Theory]
    [InlineData(179, GameModeCardView.UnlockCaption)]
    [InlineData(180, GameModeCardView.ClaimCaption)]
    public void A_locked_modes_card_asks_for_its_reward_once_the_player_holds_its_level(int experience, string caption)
    {
        World.Library.AddView<GameModesScreenView>(GameModesScreen.Build);
        var (ui, _) = RewardScreens(nameof(GameModesScreenView));
        Game.localPlayerData.stats.progression = new(0, 0, experience, []);
        Add(new PlayerProgression(Game));
        Add(new GameModeProgression(Game));
        Add(new PlayerSelection(Game));
        Add(new RewardNotifier(Game));
        var card = ShowTheTeamMatchEntry(ui).view;

        Assert.True(card._lockedVisual.ActiveSelf);
        Assert.Equal(("3", caption), (card._levelText.PlainText, card._levelCaption.PlainText));
    }

    // The reward's answer comes while the screen is up, as when it outlasts the wait for it and the player has gone on
    // to the modes: the card opens then, new, and can be picked, instead of asking for the claim until the screen is
    // shown again.
    [Fact]
    public void A_locked_modes_card_opens_as_its_reward_is_granted_while_the_screen_is_up()
    {
        World.Library.AddView<GameModesScreenView>(GameModesScreen.Build);
        var (ui, _) = RewardScreens(nameof(GameModesScreenView));
        Game.localPlayerData.stats.progression = new(0, 0, 180, []);
        var progression = Add(new PlayerProgression(Game));
        Add(new GameModeProgression(Game));
        Add(new PlayerSelection(Game));
        var server = DispatchProxy.Create<IClientEventProvider, GrantsLevelRewards>();
        ((GrantsLevelRewards)server).data = Game.localPlayerData;
        ((GrantsLevelRewards)server).opens = GameModeType.DEATH_MATCH;
        Add(new OnlineGateway(Game, server));
        Add(new RewardNotifier(Game));
        Add(new WaitingUIController(Game));
        var entry = ShowTheTeamMatchEntry(ui);
        Assert.True(entry.view._lockedVisual.ActiveSelf);

        var rewards = progression.playerLevelRewards.rewardsByLevel;
        progression.ClaimLevelReward(Array.FindIndex(rewards, reward => reward.level == 3));
        Step(2);

        Assert.Equal(
            (false, true, false),
            (entry.view._lockedVisual.ActiveSelf, entry.view._newVisual.ActiveSelf, entry.isLocked));
        entry.view.Call_Select();
        Assert.Equal(GameModeType.DEATH_MATCH, Game.localPlayerData.selection.gameMode);
    }

    private GameModeEntry ShowTheTeamMatchEntry(UIFramework ui)
    {
        Add(new GameModesScreenUIController(Game)).ShowScreen();
        PlayUntil(() => ui.GetHandle<GameModesScreenView>() is { isShown: true });
        return Array.Find(
            ui.GetHandle<GameModesScreenView>()!.loadedAsset!._gameModeEntries,
            each => each.gameModeAsset.codeName == GameModeType.DEATH_MATCH)!;
    }

    private static int? ShownPanel(GameModesScreenView view)
    {
        var panels = view._unlockHint!.Children.ToArray();
        var shown = Array.FindAll(panels, each => each.IsActive);
        Assert.True(shown.Length <= 1, $"{shown.Length} hint panels show at once");
        return shown.Length == 0 ? null : Array.IndexOf(panels, shown[0]);
    }
}
