/*
 * Stops a benchmark run with an exception that names every loaded Kestrune assembly whose
 * DebuggableAttribute turns the JIT optimiser off.
 */
using System.Diagnostics;
using System.Reflection;

namespace Kestrune.Playtest;

internal static class Benchmarks
{
    /// <summary>Refuses to measure code that the compiler was told not to optimise: its figures say nothing.</summary>
    public static void RequireOptimisedBuild()
    {
        // Only assemblies loaded by the time of the call are seen. One without the attribute
        // counts as optimised, because a null result does not equal true.
        var unoptimised = AppDomain.CurrentDomain.GetAssemblies()
            .Where(assembly => assembly.GetName().Name?.StartsWith("Kestrune", StringComparison.Ordinal) == true
                && assembly.GetCustomAttribute<DebuggableAttribute>()?.IsJITOptimizerDisabled == true)
            .Select(assembly => assembly.GetName().Name)
            .ToList();
        if (unoptimised.Count > 0)
            throw new InvalidOperationException(
                $"Benchmarks measure a release build, and {string.Join(", ", unoptimised)}"
                + $" {(unoptimised.Count == 1 ? "was" : "were")} built for debugging.");
    }
}
