/*
 * Checks how the data folder is chosen from an explicit folder, environment variables and the
 * system's convention. The variables come from a dictionary through a lookup function, so the
 * machine's real settings play no part. Resolve is also checked to create the folder, while Locate
 * is checked for its path alone. Paths lie under a temporary root that is disposed after each
 * case.
 */
using TwoRooms.Engine.Persistence;

namespace TwoRooms.Engine.Tests.Persistence;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder root = new();

    public void Dispose() => root.Dispose();

    /// <summary>
    /// The order is explicit folder, own variable, XDG_DATA_HOME, then HOME. An empty string counts
    /// as not given, just like null. A folder named by the first two is used as it is, while the
    /// last two get "two-rooms" added below them.
    /// </summary>
    [Theory]
    [InlineData("cli", "env", "xdg", "cli")]
    [InlineData(null, "env", "xdg", "env")]
    [InlineData("", "env", "xdg", "env")]
    [InlineData(null, null, "xdg", "xdg/two-rooms")]
    [InlineData(null, "", "xdg", "xdg/two-rooms")]
    [InlineData(null, null, null, "home/.local/share/two-rooms")]
    [InlineData(null, null, "", "home/.local/share/two-rooms")]
    public void The_first_setting_given_wins_and_the_folder_is_created(string? explicitFolder, string? dataDir, string? xdgDataHome, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            [DataFolder.EnvironmentVariable] = Under(dataDir),
            ["XDG_DATA_HOME"] = Under(xdgDataHome),
            ["HOME"] = root.File("home"),
        };

        var data = DataFolder.Resolve(Under(explicitFolder), name => environment.GetValueOrDefault(name), DataConvention.Linux);

        Assert.Equal(root.File(expected), data.Path);
        Assert.True(Directory.Exists(data.Path));
        Assert.Equal(Path.Combine(data.Path, "prefs.json"), data.StoreFile);
        Assert.Equal(Path.Combine(data.Path, "two-rooms.log"), data.LogFile);
    }

    [Fact]
    public void A_relative_xdg_data_home_is_ignored()
    {
        // The relative value is passed over and not resolved against the working directory, so the
        // choice falls through to HOME.
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = "relative/data", ["HOME"] = root.File("home") };

        var data = DataFolder.Resolve(null, name => environment.GetValueOrDefault(name), DataConvention.Linux);

        Assert.Equal(root.File("home/.local/share/two-rooms"), data.Path);
    }

    [Theory]
    [InlineData(DataConvention.Windows, null, "appdata/Two Rooms")]
    [InlineData(DataConvention.MacOS, null, "home/Library/Application Support/Two Rooms")]
    [InlineData(DataConvention.Linux, null, "xdg/two-rooms")]
    [InlineData(DataConvention.Windows, "env", "env")]
    [InlineData(DataConvention.MacOS, "env", "env")]
    public void Each_system_keeps_the_data_where_its_own_convention_says_unless_the_variable_names_a_folder(DataConvention system, string? dataDir, string expected)
    {
        // Variables for all three systems are set together, so a system that read another's
        // variable would end up in the wrong folder.
        var environment = new Dictionary<string, string?>
        {
            [DataFolder.EnvironmentVariable] = Under(dataDir),
            ["APPDATA"] = root.File("appdata"),
            ["XDG_DATA_HOME"] = root.File("xdg"),
            ["HOME"] = root.File("home"),
        };

        Assert.Equal(root.File(expected), DataFolder.Locate(null, name => environment.GetValueOrDefault(name), system).Path);
        // An explicit folder wins on each system, even in the rows where the variable is set too.
        Assert.Equal(root.File("cli"), DataFolder.Locate(root.File("cli"), name => environment.GetValueOrDefault(name), system).Path);
    }

    /// <summary>
    /// Null and empty pass through unchanged so that the cases can tell "not set" and "set to
    /// nothing" apart; other names become paths in the temporary root.
    /// </summary>
    private string? Under(string? name) => string.IsNullOrEmpty(name) ? name : root.File(name);
}
