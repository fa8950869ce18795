/*
 * Logs through EngineLog with this component as context, filling in placeholders when arguments
 * are given.
 */
namespace Kestrune.Audio;

public sealed class AudioLogger : Behaviour
{
    public void Warning(string msg) => EngineLog.Warning(msg, this);
    public void Warning(string msg, object? obj1, object? obj2 = null) => Warning(string.Format(msg, obj1, obj2));
    public void Error(string msg) => EngineLog.Error(msg, this);
}
