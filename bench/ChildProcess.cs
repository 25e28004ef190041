using System.Diagnostics;

namespace Lifeline.Bench;

/// <summary>Runs a program to its end and hands back what it wrote to standard output and its exit code.</summary>
public static class ChildProcess
{
    public static (string Output, int ExitCode) Run(string program, IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        // Standard error is drained alongside, so a chatty child cannot fill its pipe and stall.
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        _ = error.Result;
        return (output, process.ExitCode);
    }
}
