namespace Kestrune.Core.EffetoSystem;

/// <summary>What a projectile's stages need of it.</summary>
public interface IProjectileContextProvider
{
    float travelElapsedTime { get; }
    float totalTravelDuration { get; }
    float preHitTravelDuration { get; }
    bool HasVisibileVFX { get; }

    void OnEnterPreHitMovement();
    void OnExitPreHitMovement();
    void OnExitWaitingForVisuals();

    /// <param name="timeFactor">The share of the flight's time that has passed.</param>
    void SetTravelPositionByTime(float timeFactor);
}

public interface IEffetoProjectileState
{
    ProjectileStage stage { get; }

    void Enter(IProjectileContextProvider context)
    {
    }

    void Update(IProjectileContextProvider context)
    {
    }

    void Exit(IProjectileContextProvider context)
    {
    }
}

/// <summary>Before its first stage.</summary>
internal sealed class EmptyProjectileState : IEffetoProjectileState
{
    public ProjectileStage stage => ProjectileStage.Unknown;
}

/// <summary>Idle, in its pool.</summary>
internal sealed class UnloadedProjectileState : IEffetoProjectileState
{
    public ProjectileStage stage => ProjectileStage.Unloaded;
}

/// <summary>Shown in the hand, waiting to be launched.</summary>
internal sealed class ReadyProjectileState : IEffetoProjectileState
{
    public ProjectileStage stage => ProjectileStage.Ready;
}

/// <summary>On its way; leaving this stage is the hit.</summary>
internal sealed class PreHitLinearTrajectoryProjectileState : IEffetoProjectileState
{
    public ProjectileStage stage => ProjectileStage.PreHitMovement;

    public void Enter(IProjectileContextProvider context) => context.OnEnterPreHitMovement();

    public void Update(IProjectileContextProvider context) => context.Fly();

    public void Exit(IProjectileContextProvider context) => context.OnExitPreHitMovement();
}

/// <summary>The last stretch of the way, after the hit.</summary>
internal sealed class PosHitLinearTrajectoryProjectileState : IEffetoProjectileState
{
    public ProjectileStage stage => ProjectileStage.PosHitMovement;

    public void Update(IProjectileContextProvider context) => context.Fly();
}

/// <summary>Arrived, while its trail, flash and hit fade.</summary>
internal sealed class EndingProjectileState : IEffetoProjectileState
{
    public ProjectileStage stage => ProjectileStage.WaitingForVisualsEnd;

    public void Update(IProjectileContextProvider context)
    {
        if (!context.HasVisibileVFX)
            context.OnExitWaitingForVisuals();
    }
}

file static class Flight
{
    extension(IProjectileContextProvider context)
    {
        public void Fly() =>
            context.SetTravelPositionByTime(context.travelElapsedTime.SafeDivideBy(context.totalTravelDuration, 1));
    }
}
