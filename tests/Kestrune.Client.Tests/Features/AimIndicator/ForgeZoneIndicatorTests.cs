using Kestrune.Content;
using Kestrune.Content.Hud;
using Kestrune.FeatureVisualEffects.Controller;

namespace Kestrune.Client.Tests;

// The forge hero's ground marks, as its puppet carries them, with the game's own sounds as silent clips.
public sealed class ForgeZoneIndicatorTests : FightTest
{
    private readonly AudioServiceController _sounds;

    public ForgeZoneIndicatorTests()
    {
        GroundMarks.Register(World.Library);
        _sounds = AudioService.Create().Place().Require<AudioServiceController>();
        Game.assets.AddProvider(new SilentSounds(Game.assets));
    }

    private bool IsRoaring => _sounds._LoopableAudioSourcePool.Sources.Any(source => source.isPlaying);
    private bool IsGlowing => World.Scenes.FindAll<ArenaVFXController>().Count > 0;

    /// <summary>A forge hero whose flames have reached the enemy in front of it.</summary>
    private (Character Hero, Character Enemy) Burning()
    {
        var (hero, enemy) = (Armed(Forge), Spawn(z: 2));
        var marks = GroundMarks.Build(hasForge: true);
        CharacterBaseController.SetCharacterReferencesInInstance(marks, hero);
        marks.KeepAcrossScenes();
        Arena.GetFocusedCharacter()!.ChangeFocusNow(hero);

        PlayUntil(() => enemy.health.hitPoints < 100);
        Assert.True(IsRoaring && IsGlowing);
        return (hero, enemy);
    }

    // The glow of a body would go out on its own half a second after the death; the flames end with the death.
    [Fact]
    public void A_forge_hero_killed_in_mid_flame_falls_silent_and_stops_glowing()
    {
        var (hero, enemy) = Burning();
        Kill(enemy, hero);
        Assert.False(IsRoaring || IsGlowing);
        Play(1);
        Assert.False(IsRoaring || IsGlowing);

        Revive(hero);
        PlayUntil(() => IsRoaring);
        Assert.True(IsGlowing);
    }

    [Fact]
    public void A_forge_hero_taken_over_by_another_peer_in_mid_flame_stops_glowing_here()
    {
        var (hero, _) = Burning();
        hero.LocalChanged(false);
        Play(1);
        Assert.False(IsRoaring || IsGlowing);

        hero.LocalChanged(true);
        PlayUntil(() => IsRoaring);
        Assert.True(IsGlowing);
    }
}
