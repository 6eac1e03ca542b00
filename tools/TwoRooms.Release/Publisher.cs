using System.Diagnostics;
using System.Text.RegularExpressions;

namespace TwoRooms.Release;

/// <summary>
/// Runs dotnet publish of the desktop host for one platform, self-contained and trimmed (the host's
/// project says how when GameRelease is set). Its whole output goes to a log file beside the
/// published folder; a failure becomes one line, naming the runtime pack when that is what was missing.
/// </summary>
public sealed partial class Publisher(string repository, string version, string? runtime)
{
    private string HostProject => Path.Combine(repository, "src", "TwoRooms.Desktop", "TwoRooms.Desktop.csproj");

    public void Publish(Target target, string folder, string log)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = repository,
        };
        foreach (var argument in (string[])["publish", HostProject, "-c", "Release", "-r", target.RuntimeIdentifier, "-o", folder,
                     "-p:GameRelease=true", $"-p:Version={version}", "-nodeReuse:false", "-v:minimal"])
        {
            start.ArgumentList.Add(argument);
        }

        if (runtime != null)
        {
            start.ArgumentList.Add($"-p:GameRuntimeVersion={runtime}");
        }

        using var process = Process.Start(start) ?? throw new ReleaseException("dotnet could not be started");
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var text = output + errors.Result;
        File.WriteAllText(log, text);
        if (process.ExitCode != 0)
        {
            throw new ReleaseException(Failure(target, text, log));
        }
    }

    private static string Failure(Target target, string text, string log)
    {
        var lines = text.Split('\n').Select(l => l.Trim()).Where(l => l.Length > 0).ToList();
        if (lines.Select(l => MissingPack().Match(l)).FirstOrDefault(m => m.Success) is { } pack)
        {
            var version = pack.Groups["version"].Success ? " " + pack.Groups["version"].Value : "";
            return $"the runtime pack {pack.Groups["id"].Value}{version} for {target.RuntimeIdentifier} could not be restored " +
                $"(is that .NET runtime served to this machine? see {log})";
        }

        var first = lines.FirstOrDefault(l => l.Contains(": error ", StringComparison.Ordinal)) ?? lines.LastOrDefault() ?? "no output";
        return $"publishing for {target.RuntimeIdentifier} failed: {first} (see {log})";
    }

    // NU1101 (no such package) and NU1102 (no such version) name the package first.
    [GeneratedRegex(@"error NU110[12]: Unable to find package (?<id>Microsoft\.(NETCore\.App\.(Runtime|Host|Crossgen2)|AspNetCore\.App\.Runtime)\.[A-Za-z0-9-]+(\.[A-Za-z0-9-]+)*?)(\.? |$)(with version \(= (?<version>[^)]+)\))?", RegexOptions.IgnoreCase)]
    private static partial Regex MissingPack();
}
