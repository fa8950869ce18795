/*
 * Checks that a pooled splash calls its return callback once per use: not while it waits unused
 * for 1 s, not 0.4 s into its 0.5 s, but by 0.6 s, and not again in the second after.
 */
namespace Kestrune.Core.EffetoSystem;

public sealed class SplashTests : WorldTest
{
    [Fact]
    public void A_splash_waiting_in_its_pool_goes_back_once_it_has_been_begun_and_its_time_is_up()
    {
        var returns = 0;
        var splash = new SceneObject("Splash").Add<ZoneMovementEffetoController>();
        splash.Initialize(new ZoneEffetoScriptable { effectDuration = 0.5f }, new TimeSupplier(), _ => returns++);
        splash.SceneObject.Place();
        Play(1);

        for (var use = 1; use <= 2; use++)
        {
            splash.BeginEffect(new Vector3(use, 0, 2));
            Play(0.4f);
            Assert.Equal(use - 1, returns);
            Play(0.2f);
            Assert.Equal(use, returns);
            Play(1);
            Assert.Equal(use, returns);
        }
    }
}
