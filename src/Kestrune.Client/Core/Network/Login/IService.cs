namespace Kestrune.Core.Network;

/// <summary>A system that the game starts once its components are enabled.</summary>
public interface IService
{
    void Init();
    void Shutdown();
}
