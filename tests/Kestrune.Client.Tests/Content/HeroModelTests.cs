/*
 * Checks that a model's second body reuses the first one's skinned mesh while having joints and a
 * material of its own, and that copies of a drawn weapon share a mesh. Bodies passes code names
 * with an armed flag; the test finds the name among newly created models and builds both bodies
 * from that one instance.
 */
using Kestrune.Content.Abilities;
using Kestrune.Content.Heroes;

namespace Kestrune.Client.Tests;

public sealed class HeroModelTests : WorldTest
{
    public static TheoryData<string, bool> Bodies()
    {
        var bodies = new TheoryData<string, bool>();
        foreach (var model in Models())
        {
            bodies.Add(model.CodeName, true);
            bodies.Add(model.CodeName, false);
        }

        return bodies;
    }

    // The first body is dressed piece by piece, and the later ones wear its skin: they must not tell apart.
    [Theory]
    [MemberData(nameof(Bodies))]
    public void Later_bodies_share_the_first_ones_skin_on_joints_of_their_own(string hero, bool armed)
    {
        var model = Models().Single(model => model.CodeName == hero);
        var (first, second) = (model.Build(armed: armed), model.Build(armed: armed));
        var (worn, shared) = (first.GetInChildren<SkinnedRenderer>()!, second.GetInChildren<SkinnedRenderer>()!);

        Assert.Same(worn.Mesh, shared.Mesh);
        Assert.NotSame(worn.Material, shared.Material);
        Assert.Same(second, shared.RootBone);
        // Joints are different objects, so they are compared as text: path, position and rotation.
        // The next check proves that they hang under the second body and not the first.
        Assert.Equal(worn.Bones.Select(Joint), shared.Bones.Select(Joint));
        Assert.All(shared.Bones, bone => Assert.True(bone!.IsWithin(second)));
        // The skin is the sole renderer, so no separately drawn pieces remain.
        Assert.Equal([shared], second.GetAllInChildren<MeshRenderer>());
        Assert.Equal(Tree(first), Tree(second));
    }

    [Fact]
    public void A_drawn_weapon_is_one_shared_mesh_on_an_object_of_its_own()
    {
        var model = new Protector();
        var (first, second) = (model.BuildWeapon(), model.BuildWeapon());

        Assert.NotSame(first, second);
        Assert.Same(first.Require<MeshRenderer>().Mesh, second.Require<MeshRenderer>().Mesh);
        // Without this, two null meshes or one empty mesh would pass as shared.
        Assert.NotEmpty(first.Require<MeshRenderer>().Mesh!.Indices.ToArray());
    }

    // New ones each time, so that each case builds its first body itself.
    private static IEnumerable<HeroModel> Models() =>
        [.. HeroModels.All.Select(model => (HeroModel)Activator.CreateInstance(model.GetType())!), new Protector()];

    private static string Joint(SceneObject? bone) => $"{bone!.Path} at {bone.LocalPosition} turned {bone.LocalRotation}";

    /// <summary>
    /// Lists a node before its children, in order, so two equal lists mean matching joints and
    /// behaviour types throughout.
    /// </summary>
    private static IEnumerable<string> Tree(SceneObject node) =>
    [
        $"{Joint(node)} with {string.Join(", ", node.Behaviours.ToArray().Select(each => each.GetType().Name))}",
        .. node.Children.ToArray().SelectMany(Tree),
    ];
}
