namespace Kestrune.Core.EffetoSystem;

/// <summary>What an area's phases need of it.</summary>
public interface IAreaEffetoContext
{
    void ShowMainVisuals();
    float currentTime { get; }
    float endTime { get; }
    float nextTick { get; }
    void ChangeState(AreaEffetoPhase phase);
    bool HasWaitingVisuals { get; }
    void FinishEffect();
    void ExecuteTick();
    void HideMainVisuals();
}

public interface IAreaEffetoState
{
    void Enter(IAreaEffetoContext context)
    {
    }

    void Update(IAreaEffetoContext context)
    {
    }

    void Exit(IAreaEffetoContext context)
    {
    }
}

/// <summary>Idle in its pool, or not yet started.</summary>
internal sealed class InactiveAreaEffetoState : IAreaEffetoState;

/// <summary>On the ground, hurting at every tick until its time is up. A late tick is not made up.</summary>
internal sealed class ActiveAreaEffetoState : IAreaEffetoState
{
    public void Enter(IAreaEffetoContext context) => context.ShowMainVisuals();

    public void Update(IAreaEffetoContext context)
    {
        if (context.currentTime >= context.endTime)
            context.ChangeState(AreaEffetoPhase.Exiting);
        else if (context.currentTime >= context.nextTick)
            context.ExecuteTick();
    }

    public void Exit(IAreaEffetoContext context) => context.HideMainVisuals();
}

/// <summary>Gone from the ground, while its flourishes play out.</summary>
internal sealed class ExitingAreaEffetoState : IAreaEffetoState
{
    public void Update(IAreaEffetoContext context)
    {
        if (!context.HasWaitingVisuals)
            context.ChangeState(AreaEffetoPhase.Inactive);
    }

    public void Exit(IAreaEffetoContext context) => context.FinishEffect();
}
