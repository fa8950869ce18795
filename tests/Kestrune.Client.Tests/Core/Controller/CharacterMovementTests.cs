/*
 * Drives one hero through its input and jump controllers on simulated ground, and checks speeds,
 * heights and places reached. Run sets the movement input and plays time, Highest plays frames
 * while it records the greatest height, and StandOnTower puts the hero on a ledge. The input stays
 * as it was last set, so a test can set a direction first and let another helper do the stepping.
 * Full speed is 6 units a second and a frame is a sixtieth of a second, and most expected numbers
 * follow from these two.
 */
namespace Kestrune.Client.Tests;

public sealed class CharacterMovementTests : BodyTest
{
    private readonly Character _hero;

    public CharacterMovementTests() => _hero = Embody();

    /// <summary>
    /// The length of the stick vector does not matter, as 0.2 and 100 both give 6. Aiming against
    /// the movement slows the hero to 85 percent, 5.1.
    /// </summary>
    [Theory]
    [InlineData(0.2f, false, 6)]
    [InlineData(100, false, 6)]
    [InlineData(1, true, 5.1f)]
    public void A_hero_is_at_full_speed_at_once_and_stops_dead(float stick, bool aimsBehind, float speed)
    {
        Run(Vector3.Forward * stick, 0.05f);
        _hero.input.UpdateConeAttack(Vector3.Back, aimsBehind);
        Play(0.1f);
        Assert.Equal(speed, _hero.velocity.Z, 0.1f);

        var z = _hero.position.Z;
        Run(Vector3.Zero, 0.5f);
        Assert.InRange(_hero.position.Z - z, 0, 0.25f);
    }

    [Fact]
    public void A_jump_reaches_its_height_and_cannot_be_repeated_in_the_air()
    {
        List<string> clipEvents = [];
        _hero.events.onAnimationEvent += clipEvents.Add;
        Assert.True(_hero.jump.TryJump());
        Play(0.15f);
        Assert.False(_hero.jump.TryJump());

        // The 1.2 seconds take in the peak as well as the landing, which the next assertion relies
        // on.
        Assert.Equal(2.35f, Highest(1.2f), 0.15f);
        Assert.True(_hero.grounding.grounded);
        // One event for two attempts shows that the refused jump raised none.
        Assert.Equal(["AEJump"], clipEvents);
        Assert.Empty(Results);
    }

    /// <summary>
    /// Two frames after the ledge, about 33 ms, a jump still counts, and after six, 100 ms, it does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(6, false)]
    public void A_jump_still_counts_just_after_a_ledge(int framesLate, bool jumps)
    {
        StandOnTower(3);
        Run(Vector3.Forward, 0);
        PlayUntil(() => !_hero.grounding.grounded);
        Step(framesLate);

        Assert.Equal(jumps, _hero.jump.TryJump());
    }

    [Theory]
    [InlineData(4, 100)]
    [InlineData(6, 50)]
    public void Only_a_long_fall_hurts(float height, float hitPoints)
    {
        StandOnTower(height);
        Run(Vector3.Forward, 2);

        Assert.Equal(hitPoints, _hero.health.hitPoints);
    }

    /// <summary>
    /// The last two numbers bound the height reached in three seconds. Walking gets up 25 and 40
    /// degrees but not 50, and constant jumping on a steep face gains no more than about one jump.
    /// </summary>
    [Theory]
    [InlineData(25, false, 4, 9)]
    [InlineData(40, false, 4, 12)]
    [InlineData(25, true, 4, 12)]
    [InlineData(50, false, 0, 0.7f)]
    [InlineData(65, false, 0, 0.7f)]
    [InlineData(50, true, 0, 3.6f)]
    [InlineData(65, true, 0, 3.6f)]
    [InlineData(90, true, 0, 2.6f)]
    public void Ramps_are_climbed_and_cliffs_are_not(float degrees, bool keepsJumping, float least, float most)
    {
        // The centre is shifted so that the top face starts at the object's origin. The turn below
        // then pivots on the foot of the slope, which stays at ground level.
        var slope = new BoxCollider { Size = new Vector3(100, 2, 60), Center = new Vector3(0, -1, 30) };
        new SceneObject("Slope").At(0, 0, 2).Turned(pitch: -degrees).With(slope).Place();
        // The slight sideways part makes the hero meet the slope at an angle. Zero seconds only
        // sets the input, and Highest plays the time.
        Run(new Vector3(0.3f, 0, 1), 0);

        Assert.InRange(Highest(3, keepsJumping), least, most);
    }

    [Fact]
    public void A_hero_who_jumps_onto_a_ramp_lands_on_it()
    {
        Block(new Vector3(0, -1, 2), new Vector3(10, 2, 60)).Turned(pitch: -25);
        _hero.jump.TryJump();
        Run(Vector3.Forward, 1.3f);

        Assert.True(_hero.grounding.grounded);
        // Full speed for 1.3 seconds would cover 7.8 units, so the landing may cost only a little
        // of it.
        Assert.InRange(_hero.position.Z, 6.5f, 8);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_wall_met_at_an_angle_is_slid_along(bool jumping)
    {
        Block(new Vector3(0, 0, 1.5f), new Vector3(100, 20, 1));
        Run(new Vector3(1, 0, 1), 0);
        Highest(2, jumping);

        // A diagonal run has 6 / √2 = 4.24 units a second along the wall, about 8.5 in two
        // seconds, so the sliding part of the speed is kept.
        Assert.Equal(8.4f, _hero.position.X, 0.5f);
        // The wall's near face is at 1.5 - 0.5 = 1, and the hero's centre stops half a unit before
        // it.
        Assert.Equal(0.5f, _hero.position.Z, 0.05f);
    }

    [Fact]
    public void An_override_steers_the_hero_unless_it_is_blocked()
    {
        _hero.input.onOverrideMovementDirection += (ref direction) => direction = Vector3.Left;
        Run(Vector3.Zero, 0.2f);
        Assert.Equal(-6, _hero.velocity.X, 0.1f);

        // The override is still attached and still answers left, so the standstill below shows
        // that a blocker wins over it too.
        _hero.components.AddEnabled(new MovementBlocker(Game, Arena, _hero));
        _hero.components.AddEnabled(new JumpBlocker(Game, Arena, _hero));
        Run(Vector3.Forward, 0.2f);
        Assert.Equal(0, _hero.velocity.Length(), 0.1f);
        Assert.False(_hero.jump.TryJump());
    }

    [Fact]
    public void The_puppet_moves_by_even_steps_although_physics_does_not()
    {
        var puppet = _hero.puppetController!.SceneObject;
        Run(Vector3.Forward, 0.5f);
        for (var frame = 0; frame < 12; frame++)
        {
            var before = puppet.Position.Z;
            Step();
            // 6 units a second over 60 frames are 0.1 a frame. The tolerance is far below one
            // step, so a skipped or doubled step fails.
            Assert.Equal(0.1f, puppet.Position.Z - before, 0.005f);
        }
    }

    private void Run(Vector3 direction, float seconds)
    {
        _hero.input.UpdateMovement(direction, direction != Vector3.Zero);
        Play(seconds);
    }

    /// <summary>
    /// The block is centred at half its height, so its top lies at the given height. The hero lands
    /// in the middle, one unit from each edge, and gets 0.2 seconds to settle.
    /// </summary>
    private void StandOnTower(float height)
    {
        Block(Vector3.Up * height / 2, new Vector3(2, height, 2));
        _hero.PerformTeleport(Vector3.Up * height);
        Play(0.2f);
    }

    private float Highest(float seconds, bool keepsJumping = false)
    {
        var highest = 0f;
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            // TryJump is called only on a grounded frame, so each new jump starts from a landing
            // and not in the air.
            if (keepsJumping && _hero.grounding.grounded)
                _hero.jump.TryJump();
            Step();
            highest = MathF.Max(highest, _hero.position.Y);
        }

        return highest;
    }
}
