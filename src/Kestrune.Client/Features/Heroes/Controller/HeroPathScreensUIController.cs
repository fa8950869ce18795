/*
 * Shows the heroes in their unlock order and acts on a pressed card according to its step.
 * Describe gives each hero a step, and the view hands that step back to HandlePressed, which
 * unlocks, explains the order or opens the details. A granted unlock leads to Celebrate, whose
 * dismissal announces the next hero. HeroDetailsUIController calls Celebrate too, after a
 * purchase.
 */
using Kestrune.FeatureHeroes.Model;
using Kestrune.FeatureHeroes.View;

namespace Kestrune.FeatureHeroes.Controller;

/// <summary>The hero path, and the announcements that follow an unlock.</summary>
public sealed class HeroPathScreensUIController(Game game, MetaComponentsContainer metaContainer, HeroSelection heroes)
    : MenuScreenController<HeroPathScreenView, HeroPathScreenView.Data>(game, metaContainer)
{
    public Trigger viewShownFirstTime { get; } = new();

    /// <summary>Whether the unlock that a press asked for was granted; false once the player has seen its error.</summary>
    public Event<bool> onUnlockAnswered { get; } = new();

    private HeroProgression progression => game.components.Get<HeroProgression>();

    /// <summary>
    /// Looked up at each read, so after an unlock it already gives the following hero, or null when
    /// none is left.
    /// </summary>
    private HeroEntry? nextHero =>
        game.components.Get<PlayerHeroes>().GetNextUnlockHero() is { } next ? EntryOf(next.codeName) : null;

    public void Show() => Open(onShown: _ => viewShownFirstTime.Set());

    /// <summary>Presents a hero who has just been unlocked, and then the one who is next.</summary>
    public void Celebrate(string codeName) => Celebrate(EntryOf(codeName));

    /// <inheritdoc cref="Celebrate(string)"/>
    public void Celebrate(HeroEntry hero) =>
        Announce<HeroPathUnlockedView>(hero, hero.summary.description, () =>
        {
            // Read when the celebration is dismissed. After the last hero there is no next one,
            // and the chain ends.
            if (nextHero is { } next)
                AnnounceProgress(next);
        });

    protected override HeroPathScreenView.Data Describe()
    {
        // Read once, so that the progress text and all the steps agree on who is next. Take heroes
        // A, B and C, with A unlocked and B next: at 30 of 50 tokens the steps are Unlocked,
        // Unlocking, Later; at 50 of 50, B becomes Ready.
        var next = nextHero;
        return new(
            [.. progression.unlockPath.unlockPath.Select(step => EntryOf(step.codeName)).Select(WithStep)],
            playerData.heroes.progression.heroTokens,
            next is null ? "Every hero has joined you!" : ProgressTowards(next),
            HandlePressed);

        (HeroEntry, HeroPathStep) WithStep(HeroEntry hero) => (hero,
            !hero.summary.isLocked ? HeroPathStep.Unlocked
            : hero.codeName != next?.codeName ? HeroPathStep.Later
            : hero.missingTokens > 0 ? HeroPathStep.Unlocking
            : HeroPathStep.Ready);
    }

    private static string ProgressTowards(HeroEntry hero) => hero.missingTokens switch
    {
        0 => $"{hero.summary.displayName} is ready to join you!",
        1 => $"Collect 1 more hero token to unlock {hero.summary.displayName}.",
        var missing => $"Collect {missing} more hero tokens to unlock {hero.summary.displayName}.",
    };

    private HeroEntry EntryOf(string codeName) => HeroEntry.Of(game.characterDefinitions.Get(codeName), heroes);

    private void HandlePressed(HeroEntry hero, HeroPathStep step)
    {
        switch (step)
        {
            case HeroPathStep.Ready:
                // UnlockHero is not given the pressed hero. The two agree because only the next
                // hero's card can be Ready.
                waiting.Run(
                    (done, failed) => progression.UnlockHero(done, failed),
                    () =>
                    {
                        // The celebration is asked for first, so listeners to the answer run after
                        // that request.
                        Celebrate(hero.codeName);
                        onUnlockAnswered.Invoke(true);
                    },
                    // The unlock may have gone through with its answer lost: the path shows what the server holds
                    // before anyone looks at the card again.
                    () => game.components.Get<OnlineGateway>().RefreshPlayer(() => onUnlockAnswered.Invoke(false)));
                break;
            case HeroPathStep.Later:
                Announce<HeroPathUnlockingNextView>(
                    hero, $"Heroes join in order. Unlock {nextHero?.summary.displayName} first.");
                break;
            case HeroPathStep.Unlocking:
            // The condition belongs to this label alone: a hero being unlocked opens the details
            // at any time, while an unlocked one does so only if no request is under way.
            // Otherwise the press does nothing.
            case HeroPathStep.Unlocked when waiting.state == WaitingUIController.WaitingUIState.Ready:
                game.components.Get<HeroDetailsUIController>().Show(hero.codeName);
                break;
        }
    }

    private void AnnounceProgress(HeroEntry hero) => Announce<HeroPathNowUnlockingView>(hero, ProgressTowards(hero));

    /// <summary>
    /// The type argument picks the announcement's look; all of them take the same data. Without
    /// onDismissed, nothing follows.
    /// </summary>
    private void Announce<T>(HeroEntry hero, string message, Action? onDismissed = null)
        where T : HeroAnnouncementView =>
        uiFramework.Show<T, HeroAnnouncementView.Data>(new(hero, message, onDismissed));
}
