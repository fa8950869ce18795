using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Kestrune.Playtest;

/// <summary>The second person of a match between people, played by a playtest process of its own.</summary>
internal sealed class GuestProcess : IDisposable
{
    private readonly Process _process;
    private readonly Task<string> _output;

    private GuestProcess(Process process)
    {
        _process = process;
        _output = process.StandardOutput.ReadToEndAsync();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Dispose();
    }

    /// <param name="lag">What the guest's network suffers, as -lag takes it; empty for nothing.</param>
    /// <param name="casualty">What will be killed in the guest's match; empty when nothing is.</param>
    public static GuestProcess Start(
        Uri server, string mode, PlaytestOptions options, string lag = "", string casualty = "")
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet")
            start.ArgumentList.Add(typeof(GuestProcess).Assembly.Location);
        foreach (var argument in new[] { GuestScenario.ScenarioName, "--out", Path.Combine(options.OutPath, "guest-" + mode) })
            start.ArgumentList.Add(argument);
        start.Environment[MultiplayerScenario.ServerVariable] = server.ToString();
        start.Environment[MultiplayerScenario.ModeVariable] = mode;
        start.Environment[MultiplayerScenario.LagVariable] = lag;
        start.Environment[KillScenario.CasualtyVariable] = casualty;
        return new GuestProcess(Process.Start(start)!);
    }

    /// <summary>Ends the process at once, as a crash or a pulled plug would.</summary>
    public void Kill() => _process.Kill();

    /// <summary>Waits for the guest to end, and gives its figures; fails when the guest did.</summary>
    public async Task<JsonObject> Verdict()
    {
        var output = await _output;
        await _process.WaitForExitAsync();
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (lines is not [.., ['{', ..] verdict] || JsonNode.Parse(verdict) is not JsonObject figures)
            throw new InvalidOperationException($"The second player gave no verdict:\n{output}");
        if (figures["ok"]?.GetValue<bool>() != true)
            throw new InvalidOperationException($"The second player failed:\n{output}");
        return figures;
    }

    public void Dispose()
    {
        try
        {
            if (!_process.HasExited)
                _process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // It has gone already.
        }
    }
}
