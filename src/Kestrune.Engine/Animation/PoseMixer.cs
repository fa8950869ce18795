using System.Runtime.CompilerServices;

namespace Kestrune.Engine.Animation;

/// <summary>
/// Blends clips, layer over layer, and writes the result. A property is written only while some clip has a say in it:
/// then it goes back to the value it had, and belongs to other code again.
/// </summary>
internal sealed class PoseMixer(SceneObject root)
{
    /// <summary>A clip's bindings while they are found; on the main thread only.</summary>
    private static readonly List<Binding> Bound = [];

    private readonly List<Slot> _slots = [];
    private readonly Dictionary<ClipUse, Binding[]> _bindings = [];

    /// <summary>Finds a clip's targets ahead of its use, and reports those that are missing.</summary>
    public void Prepare(AnimationClip clip, AnimationMask? mask) => BindingsOf(clip, mask);

    public void Add(AnimationClip clip, AnimationMask? mask, float time, float weight)
    {
        if (weight > 0)
            Add(BindingsOf(clip, mask), time, weight);
    }

    /// <summary>As the other, with the bindings that <see cref="BindingsOf"/> gave for the clip.</summary>
    public void Add(Binding[] bindings, float time, float weight)
    {
        if (weight <= 0)
            return;
        foreach (var (track, slot, isFirst) in bindings)
        {
            slot.Claim();
            slot.LayerChange += weight * (track.At(time) - slot.Neutral);
            if (isFirst)
                slot.LayerShare += weight;
        }
    }

    /// <summary>Lays what was added since the last call over the layers below.</summary>
    public void EndLayer(float weight, bool additive)
    {
        foreach (var slot in _slots)
        {
            var kept = additive ? 1 : 1 - weight * MathF.Min(slot.LayerShare, 1);
            slot.Change = slot.Change * kept + slot.LayerChange * weight;
            (slot.LayerChange, slot.LayerShare) = (default, 0);
        }
    }

    public void Write()
    {
        for (var i = 0; i < _slots.Count; i++)
            _slots[i].Write();
    }

    /// <summary>Where the clip's tracks land under the mask; the same array every time.</summary>
    public Binding[] BindingsOf(AnimationClip clip, AnimationMask? mask) =>
        _bindings.GetValueOrDefault(new(clip, mask)) ?? (_bindings[new(clip, mask)] = Bind(clip, mask));

    private Binding[] Bind(AnimationClip clip, AnimationMask? mask)
    {
        var bindings = Bound;
        bindings.Clear();
        foreach (var track in clip.Tracks)
        {
            var target = track.Target.FindUnder(root);
            if (target is null || track.Property.OwnerOn(target) is not { } owner)
            {
                if (!track.Target.Optional)
                    EngineLog.Error($"The clip \"{clip}\" finds nothing to animate at \"{track.Target}\".", root);
            }
            else if (mask?.Allows(target) ?? true)
            {
                var slot = SlotOf(owner, track.Property);
                bindings.Add(new Binding(track, slot, !IsBound(bindings, slot)));
            }
        }

        return [.. bindings];
    }

    // Figures bind as they are placed, often many at once: these take no closures.
    private Slot SlotOf(object owner, AnimatedProperty property)
    {
        foreach (var known in _slots)
        {
            if (known.Owner == owner && known.Property == property)
                return known;
        }

        var slot = new Slot(owner, property);
        _slots.Add(slot);
        return slot;
    }

    private static bool IsBound(List<Binding> bindings, Slot slot)
    {
        foreach (var other in bindings)
        {
            if (other.Slot == slot)
                return true;
        }

        return false;
    }

    internal readonly record struct Binding(ClipTrack Track, Slot Slot, bool IsFirst);

    /// <summary>A clip under a mask, told apart by identity: looked up for every clip that plays, every frame.</summary>
    private readonly struct ClipUse(AnimationClip clip, AnimationMask? mask) : IEquatable<ClipUse>
    {
        private readonly AnimationClip _clip = clip;
        private readonly AnimationMask? _mask = mask;

        public bool Equals(ClipUse other) => ReferenceEquals(_clip, other._clip) && ReferenceEquals(_mask, other._mask);
        public override bool Equals(object? other) => other is ClipUse use && Equals(use);

        public override int GetHashCode() =>
            HashCode.Combine(RuntimeHelpers.GetHashCode(_clip), _mask is null ? 0 : RuntimeHelpers.GetHashCode(_mask));
    }

    /// <summary>One property of one owner. Values are summed as changes from the neutral one.</summary>
    internal sealed class Slot(object owner, AnimatedProperty property)
    {
        // Told once: the pose is written every frame.
        private readonly EngineObject? _ownerObject = owner as EngineObject;
        private Vector4 _rest;
        private bool _held;
        private bool _claimed;

        public object Owner => owner;
        public AnimatedProperty Property => property;
        public Vector4 Neutral { get; private set; }
        public Vector4 Change { get; set; }
        public Vector4 LayerChange { get; set; }
        public float LayerShare { get; set; }

        public void Claim()
        {
            if (!_held)
                Neutral = property.Neutral(_rest = property.ReadRest(owner));
            _held = _claimed = true;
        }

        public void Write()
        {
            var (due, value) = (_held, Neutral + Change);
            (_held, _claimed, Change) = (_claimed, false, default);
            if (due && _ownerObject is not { IsAlive: false })
                property.Write(owner, _rest, value);
        }
    }
}
