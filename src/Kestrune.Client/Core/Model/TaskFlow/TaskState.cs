/*
 * Lists the stages of a task, which begins at NotStarted because that is the zero value.
 */
namespace Kestrune.Core.Model;

public enum TaskState
{
    NotStarted = 0,
    Running = 1,
    Done = 2,
    /// <summary>
    /// Ends the task as Done does, but never satisfies a task that depends on it.
    /// </summary>
    Failed = 3,
}
