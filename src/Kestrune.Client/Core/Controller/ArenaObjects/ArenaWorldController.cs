namespace Kestrune.Core.Controller;

/// <summary>The root of an arena's world; its children are neighbourhoods.</summary>
public sealed class ArenaWorldController : ArenaBaseController
{
    internal PrefabTransformConstraints _transformConstraints =
        PrefabTransformConstraints.Movable with { allowLocalRotation = BoolVector3.Create(false, true, false) };
}
