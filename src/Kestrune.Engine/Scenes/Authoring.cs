/*
 * Sets up a scene object through calls that each change it at once and return the same object, so
 * a whole tree can be written as one nested expression. Calls run from left to right, and `Bind`
 * and `OnLayer` work on the tree as it stands when they are reached, so they belong after the
 * `With` and `Containing` calls they depend on. Position, rotation and scale are local and are
 * assigned, not accumulated.
 */
using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Engine.Scenes;

/// <summary>Chained calls with which content describes a tree of objects.</summary>
public static class Authoring
{
    extension(SceneObject target)
    {
        public SceneObject With(params ReadOnlySpan<Behaviour> behaviours)
        {
            foreach (var behaviour in behaviours)
                target.Add(behaviour);
            return target;
        }

        public SceneObject With<T>(T behaviour, out T added) where T : Behaviour
        {
            added = target.Add(behaviour);
            return target;
        }

        public SceneObject Containing(params IEnumerable<SceneObject> children)
        {
            // A lazy sequence is walked once, and each child is parented before the next is
            // produced.
            foreach (var child in children)
                child.SetParent(target);
            return target;
        }

        /// <summary>Hands out the object's behaviour of the field's type, to fill an authored field.</summary>
        public SceneObject Bind<T>([NotNull] out T? behaviour) where T : Behaviour
        {
            // Inactive objects are searched too, so a part switched off by `Inactive` can still be
            // bound; finding none throws instead of leaving the field null.
            behaviour = target.GetInChildren<T>(includeInactive: true)
                ?? throw new InvalidOperationException($"{target} has no {typeof(T).Name}.");
            return target;
        }

        // Assigned before the arguments of later calls in the chain are evaluated, so those can
        // already use it.
        public SceneObject Bind(out SceneObject self) => self = target;

        public SceneObject Named(string name)
        {
            target.Name = name;
            return target;
        }

        public SceneObject At(float x, float y, float z) => target.At(new Vector3(x, y, z));

        public SceneObject At(Vector3 position)
        {
            target.LocalPosition = position;
            return target;
        }

        public SceneObject Turned(float yaw = 0, float pitch = 0, float roll = 0)
        {
            // Yaw comes first in the parameters but second here: `Turned(90)` gives `FromEuler(0,
            // 90, 0)`.
            target.LocalRotation = Quaternion.FromEuler(pitch, yaw, roll);
            return target;
        }

        public SceneObject Scaled(float factor) => target.Scaled(factor, factor, factor);

        public SceneObject Scaled(float x, float y, float z)
        {
            // Replaces the scale: `Scaled(2).Scaled(3)` assigns 3 on each axis, not 6.
            target.LocalScale = new Vector3(x, y, z);
            return target;
        }

        /// <summary>Puts the object and what it contains so far on a layer.</summary>
        public SceneObject OnLayer(string layer)
        {
            target.SetLayerOfTree(World.Current.Layers[layer]);
            return target;
        }

        public SceneObject Inactive()
        {
            target.ActiveSelf = false;
            return target;
        }
    }
}
