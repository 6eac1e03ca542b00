/*
 * Runs the release command with input it must refuse and checks the exit code, the single error
 * line and what is left in the output folder. Bad version strings and unavailable release inputs
 * go through ReleaseBuild.Run, while the interrupted write calls Archive.Pack directly. Every test
 * works in a temporary folder of its own, deleted on disposal.
 */
using TwoRooms.Desktop.Tests.Support;
using TwoRooms.Release;

namespace TwoRooms.Desktop.Tests;

/// <summary>What the release command refuses, and that a failed archive never stands where a finished one is looked for.</summary>
[Collection(ReleaseCollection.Name)]
public sealed class ReleaseCommandTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tworooms-release-bad-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("0.1.0-dirty")]
    [InlineData("0.1.0+3f2a9c1")]
    [InlineData("0.1")]
    [InlineData("0.1.0 beta")]
    [InlineData("../0.1.0")]
    public void A_version_that_is_not_a_plain_release_version_is_refused_in_one_line_before_anything_is_built(string version)
    {
        var (code, output, errors) = ReleaseBuild.Run("--version", version, "--out", folder);

        Assert.Equal(ReleaseCommand.BadCommandLine, code);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"TwoRooms.Release: the version '{version}' is not a plain release version (MAJOR.MINOR.PATCH, optionally -label)", line);
        Assert.Empty(output);
        // Directories count here too, so even an empty working folder left in the output would
        // fail the test.
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }

    [Theory]
    [InlineData("--version 9.9.9", "CHANGELOG.md has no entry \"## 9.9.9 (YYYY-MM-DD)\" for the version being released")]
    [InlineData("--only linux-x64 --runtime 10.0.999", "the runtime pack Microsoft.NETCore.App.Runtime.linux-x64 10.0.999 for linux-x64 could not be restored")]
    public void What_the_release_cannot_be_made_of_is_named_in_one_line_and_no_archive_is_left(string arguments, string reason)
    {
        var (code, _, errors) = ReleaseBuild.Run([.. arguments.Split(' '), "--out", folder]);

        // Failed, not BadCommandLine: these arguments are well formed, and it is what they ask for
        // that cannot be had.
        Assert.Equal(ReleaseCommand.Failed, code);
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"TwoRooms.Release: {reason}", line);
        Assert.Empty(Directory.GetFiles(folder));
    }

    [Fact]
    public void An_archive_that_fails_while_it_is_written_leaves_the_finished_one_before_it_as_it_was()
    {
        var game = Directory.CreateDirectory(Path.Combine(folder, "game")).FullName;
        File.WriteAllText(Path.Combine(game, "TwoRooms"), "the program");
        // A link to a missing target is listed with the folder's files but cannot be opened, which
        // makes the packing fail on its input.
        File.CreateSymbolicLink(Path.Combine(game, "vanished.dll"), Path.Combine(folder, "no-such-file"));
        var archive = Path.Combine(folder, "two-rooms-0.1.0-win-x64.zip");
        File.WriteAllText(archive, "the archive of the run before");

        // ThrowsAny also accepts subclasses such as FileNotFoundException, which a plain Throws
        // would reject.
        Assert.ThrowsAny<IOException>(() => Archive.Pack(game, archive));

        Assert.Equal("the archive of the run before", File.ReadAllText(archive));
        // The old archive being intact is not enough: the partial file beside it must be gone as
        // well.
        Assert.False(File.Exists(archive + Archive.PartialSuffix));
    }
}
