namespace Kestrune.Core.Controller;

/// <summary>Groups the objects of one kind within a neighbourhood.</summary>
public sealed class ArenaCategoryController : ArenaBaseController
{
    internal PrefabTransformConstraints _transformConstraints = PrefabTransformConstraints.Fixed;
}
