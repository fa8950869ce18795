/*
 * Checks the helpers that act on scene objects: swapping a character's skin, rebinding bones,
 * holding a rotation against a turning parent and delaying calls. Objects are placed in the world
 * of the base class, and Step or Play then runs the frames in which destruction, controllers and
 * timers take effect. The skin tests share one small figure, whose meshes hang on a skeleton of
 * two bones.
 */
namespace Kestrune.Client.Tests;

public sealed class SceneHelperTests : WorldTest
{
    [Fact]
    public void A_skin_takes_over_the_skeleton_and_surplus_meshes_go()
    {
        var character = Figure("Body", "Hat").Place();
        // Taken before the skin is applied, so that the checks below can tell the character's own
        // bones from the like-named ones the skin brings.
        var (hips, hand) = (character.FindChild("Hips")!, character.FindChild("Hips/Hand")!);

        CharacterSkinUtils.ApplySkin(character, new Template("Skin", () => Figure("Armour")), parent: null);
        Step();

        var worn = Assert.Single(character.GetAllInChildren<SkinnedRenderer>());
        Assert.Equal("Figure/Armour", worn.SceneObject.HierarchyPath());
        Assert.Equal([hand, hips], worn.Bones);
        Assert.Same(hips, worn.RootBone);
        // The character is still the sole root, so the skin's instance is not left behind in the
        // scene.
        Assert.Equal([character], World.Scenes.Roots);
    }

    [Fact]
    public void Destroyed_and_unmatched_bones_are_counted_as_missing()
    {
        var skin = Figure("Body").Place().GetInChildren<SkinnedRenderer>()!;
        // This is the hand. The hips still exist but have no namesake under "Tail", so both ways
        // of losing a bone add up to 2, and the call still reports success.
        skin.Bones[0]!.DestroyNow();

        var result = CharacterSkinUtils.ReapplyBones(skin, new SceneObject("Tail"), enableLogging: true);
        Assert.Equal((true, 2, false), (result.Success, result.MissingBones, result.RootBoneSet));
        Assert.Contains("· Hips missing!", result.LogOutput);
    }

    [Theory]
    [InlineData(true, 20)]
    [InlineData(false, 110)]
    public void An_offset_is_applied_to_the_kept_rotation_and_does_not_accumulate(bool maintain, float yaw)
    {
        var keeper = new IgnoreParentTransformController { maintainPosition = false, maintainRotation = maintain };
        var parent = new SceneObject().Containing(new SceneObject().With(keeper)).Place();
        keeper.SetRotationalOffset(20);
        parent.Turned(yaw: 90);
        // Several frames run, so an offset added anew each frame would show. The kept rotation is
        // 0 + 20 = 20; without keeping, the parent's turn comes on top, 90 + 20 = 110.
        Step(5);

        Assert.Equal(yaw, keeper.SceneObject.EulerAngles.Y, 0.01);
    }

    [Fact]
    public void A_delayed_call_dies_with_its_object()
    {
        var calls = "";
        var owner = new SceneObject().Place().Add<Comment>();
        owner.RunDelayed(2, () => calls += "too late");
        owner.RunDelayed(1, () => calls += "b");
        owner.RunOneFrameLater(() => calls += "a");
        // Falls between the two timers: the call at 1 second still runs, the one at 2 seconds must
        // not. The text "ab" also shows that calls run by due time and not by order of
        // registration.
        owner.SceneObject.Destroy(1.5f);
        Play(3);

        Assert.Equal("ab", calls);
    }

    /// <summary>
    /// Builds a new skeleton on each call, with the hand under the hips. The bones are listed hand
    /// first, and that order must survive a change of skin.
    /// </summary>
    private static SceneObject Figure(params string[] meshes)
    {
        var hips = new SceneObject("Hips").Containing(new SceneObject("Hand").Bind(out var hand));
        return new SceneObject("Figure").Containing(hips).Containing(meshes.Select(name =>
            new SceneObject(name).With(new SkinnedRenderer { Bones = [hand, hips], RootBone = hips })));
    }
}
