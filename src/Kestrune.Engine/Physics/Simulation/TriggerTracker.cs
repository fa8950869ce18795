using System.Runtime.CompilerServices;

namespace Kestrune.Engine.Physics;

/// <summary>Keeps the overlaps of triggers, looking only at colliders that changed, and tells the listeners.</summary>
internal sealed class TriggerTracker(ColliderIndex index, LayerMatrix matrix)
{
    private readonly List<Overlap> _overlaps = [];
    private readonly Stack<Overlap> _spare = new();
    private readonly List<(Collider? Hearer, RigidBody? Body, Collider Other)> _exits = [];

    // Emptied after each check, so that what it found does not outlive its arena.
    private readonly List<ColliderEntry> _near = [];
    private readonly List<Triangle> _faces = [];

    private enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    /// <summary>Exits come first, so that a move from one zone to the next ends in the next.</summary>
    public void Step()
    {
        CheckChanged();
        DeliverExitsOf(null);
        _exits.Clear();
        AnnounceLasting();
    }

    /// <summary>
    /// The exits wait for the next step: whoever switched the collider off may be walking a list of them.
    /// </summary>
    public void EndOverlapsOf(ColliderEntry entry)
    {
        while (entry.Overlaps.Count > 0)
            End(entry.Overlaps[^1]);
    }

    /// <param name="leaver">None for every exit that waits.</param>
    public void DeliverExitsOf(Collider? leaver)
    {
        for (var i = 0; i < _exits.Count; i++)
        {
            var (hearer, body, other) = _exits[i];
            if (hearer is null || (leaver is not null && other != leaver))
                continue;
            _exits[i] = default;
            Tell(hearer, body, Phase.Exit, other);
        }
    }

    private static bool Tell(Collider hearer, RigidBody? body, Phase phase, Collider other)
    {
        var heard = Tell(hearer.SceneObject, phase, other);
        return (body is not null && body.SceneObject != hearer.SceneObject && Tell(body.SceneObject, phase, other))
            || heard;
    }

    private static bool Tell(SceneObject target, Phase phase, Collider other)
    {
        var heard = false;
        for (var i = 0; i < target.Behaviours.Length && target.IsActive; i++)
        {
            if (!target.Behaviours[i].Traits.HearsTriggers)
                continue;
            var listener = Unsafe.As<ITriggerListener>(target.Behaviours[i]);
            heard = true;
            try
            {
                if (!target.Behaviours[i].IsRunning)
                    continue;
                switch (phase)
                {
                    case Phase.Enter: listener.OnTriggerEnter(other); break;
                    case Phase.Stay: listener.OnTriggerStay(other); break;
                    case Phase.Exit: listener.OnTriggerExit(other); break;
                }
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, listener);
            }
        }

        return heard;
    }

    private static void Announce(Overlap overlap)
    {
        var (first, second) = (overlap.First.Collider, overlap.Second.Collider);
        var (firstBody, secondBody) = (first.Body, second.Body);
        var phase = overlap.IsAnnounced ? Phase.Stay : Phase.Enter;
        overlap.IsAnnounced = true;

        // Both hear of the entry even if the first ends it, since both will hear of the exit.
        overlap.IsHeard = Tell(first, firstBody, phase, second);
        if (phase == Phase.Enter || !overlap.HasEnded)
            overlap.IsHeard |= Tell(second, secondBody, phase, first);
    }

    /// <summary>Begins and ends the overlaps of each collider that may have changed them since the last step.</summary>
    private void CheckChanged()
    {
        index.Refresh();
        foreach (var entry in index.Changed)
        {
            entry.AwaitsTriggerCheck = false;
            if (entry.IsFiled)
                Check(entry);
        }

        index.Changed.Clear();
    }

    /// <summary>Tells of the overlaps that began or go on, and keeps the ended ones as spares.</summary>
    private void AnnounceLasting()
    {
        var kept = 0;
        for (var i = 0; i < _overlaps.Count; i++)
        {
            var overlap = _overlaps[i];
            if (overlap.HasEnded)
            {
                // A spare may wait for many matches, and holds nothing of the arena whose colliders it joined.
                (overlap.First, overlap.Second) = (null!, null!);
                _spare.Push(overlap);
                continue;
            }

            _overlaps[kept++] = overlap;
            if (overlap.IsHeard || !overlap.IsAnnounced)
                Announce(overlap);
        }

        _overlaps.RemoveRange(kept, _overlaps.Count - kept);
    }

    private void Check(ColliderEntry entry)
    {
        foreach (var overlap in entry.Overlaps)
            overlap.IsConfirmed = false;

        index.FindWithin(entry.Bounds, matrix.MetBy(entry.Layer), _near);
        foreach (var other in _near)
        {
            if (Overlap(entry, other))
                (Find(entry, other) ?? Begin(entry, other)).IsConfirmed = true;
        }

        _near.Clear();

        for (var i = entry.Overlaps.Count - 1; i >= 0; i--)
        {
            if (!entry.Overlaps[i].IsConfirmed)
                End(entry.Overlaps[i]);
        }
    }

    private bool Overlap(ColliderEntry a, ColliderEntry b) =>
        (a.Collider.IsTrigger || b.Collider.IsTrigger)
        && a.Collider.Body != b.Collider.Body
        && !a.Collider.Ignores(b.Collider)
        && (a.Mesh is null ? b.Touches(a.Shape, _faces) : b.Mesh is null && a.Touches(b.Shape, _faces));

    private static Overlap? Find(ColliderEntry entry, ColliderEntry other)
    {
        foreach (var overlap in entry.Overlaps)
        {
            if (overlap.First == other || overlap.Second == other)
                return overlap;
        }

        return null;
    }

    private Overlap Begin(ColliderEntry first, ColliderEntry second)
    {
        var overlap = _spare.TryPop(out var spare) ? spare : new Overlap();
        (overlap.First, overlap.Second) = (first, second);
        overlap.IsAnnounced = overlap.HasEnded = false;
        first.Overlaps.Add(overlap);
        second.Overlaps.Add(overlap);
        _overlaps.Add(overlap);
        return overlap;
    }

    private void End(Overlap overlap)
    {
        overlap.HasEnded = true;
        overlap.First.Overlaps.Remove(overlap);
        overlap.Second.Overlaps.Remove(overlap);
        if (!overlap.IsAnnounced)
            return;
        QueueExit(overlap.First.Collider, overlap.Second.Collider);
        QueueExit(overlap.Second.Collider, overlap.First.Collider);
    }

    // An object that is switched off hears nothing, even if it is back from its pool by the next step.
    private void QueueExit(Collider hearer, Collider other)
    {
        if (hearer.SceneObject.IsActive || hearer.Body is { SceneObject.IsActive: true })
            _exits.Add((hearer, hearer.Body, other));
    }
}
