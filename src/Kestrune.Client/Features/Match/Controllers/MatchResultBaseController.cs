/*
 * Waits for PostMatchResult as a dependency and gives derived widgets the match's data and the
 * local player's share of it.
 */
namespace Kestrune.Core.Controller;

/// <summary>A widget of the result screens.</summary>
public abstract class MatchResultBaseController : GameBaseController
{
    protected MatchResultBaseController() =>
        lifecycle.AddDependency<PostMatchResult>(result => postMatchResult = result);

    protected PostMatchResult postMatchResult { get; private set; } = null!;
    protected ClientMatchEndData matchResult => postMatchResult.data;

    /// <summary>
    /// A player who never got into the room has no result, so read this only where one is certain.
    /// </summary>
    protected ClientMatchEndPlayerData localPlayerResult => check(
        postMatchResult.localPlayerResult,
        () => "Reached a code that depends on [localPlayerResult] but it is invalid! "
            + "Please check if game flow is correct in this instance.");
}
