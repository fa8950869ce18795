namespace Kestrune.Engine.Physics;

/// <summary>
/// A behaviour that hears of overlaps of the colliders on its object, or of those that belong to the body on its
/// object. At least one of the two colliders is a trigger, and at least one belongs to a body.
/// </summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other) { }

    /// <summary>In every later step for which the overlap lasts.</summary>
    void OnTriggerStay(Collider other) { }

    /// <summary>Also when either collider is switched off, or the other is destroyed.</summary>
    void OnTriggerExit(Collider other) { }
}
