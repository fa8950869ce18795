namespace Kestrune.Core.Network;

/// <summary>A behaviour whose state the <see cref="NetworkView"/> on its object streams to the other peers.</summary>
public interface IStreamedState
{
    /// <summary>On the peer that controls the view, while anyone else is in the room.</summary>
    void WriteState(IBinaryWriter writer);

    /// <summary>On the other peers. Read exactly what was written, and do not keep the reader.</summary>
    /// <param name="lag">The seconds since it was written; below 0 when the writer's clock is ahead.</param>
    void ReadState(IBinaryReader reader, float lag);
}
