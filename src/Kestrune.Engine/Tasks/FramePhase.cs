namespace Kestrune.Engine.Tasks;

/// <summary>The points of a frame at which waiting routines and tasks go on.</summary>
internal enum FramePhase
{
    Update,
    FixedStep,
    EndOfFrame,
}
