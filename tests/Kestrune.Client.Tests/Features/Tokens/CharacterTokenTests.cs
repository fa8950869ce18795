/*
 * Shows a character's token before its prefab is known and checks that the prefab, once added,
 * appears under the hook's anchor and then follows HideToken.
 */
using Kestrune.FeatureCharacterToken.Controller;
using Kestrune.FeatureCharacterToken.Model;

namespace Kestrune.Client.Tests;

public sealed class CharacterTokenTests : FightTest
{
    [Fact]
    public void A_token_shown_before_it_has_a_look_appears_with_its_look_and_then_follows_show_and_hide()
    {
        World.Library.AddTemplate(nameof(ResourceNames.GoldRushLeaderToken), () => new SceneObject("Crown"));
        var hero = Spawn();
        var anchor = Place();
        hero.components.AddEnabled(new PuppetUITopCenterHook(Game, Arena, hero, anchor));
        var token = hero.components.Add(new CharacterToken(Game, Arena, hero));
        var controller = new SceneObject().With(new CharacterTokenController());
        // The controller gets its hero before it is placed, and a step passes before the token is
        // used.
        CharacterBaseController.SetCharacterReferencesInInstance(controller, hero);
        controller.Place();
        Step();

        token.ShowToken();
        token.AddPrefab(ResourceNames.GoldRushLeaderToken);
        // ShowToken came first and had nothing to show, so adding the prefab must apply the
        // remembered state.
        var crown = Assert.Single(anchor.Children.ToArray());
        Assert.True((token.IsShowing, crown.ActiveSelf) is (true, true));

        token.HideToken();
        Assert.False(crown.ActiveSelf);
    }
}
