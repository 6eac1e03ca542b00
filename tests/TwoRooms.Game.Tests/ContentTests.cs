using TwoRooms.Engine.Scenes.Serialization;
using TwoRooms.Game.Core.Pictures;

namespace TwoRooms.Game.Tests;

public class ContentTests
{
    [Fact]
    public void Every_scene_and_every_row_of_the_picture_table_is_in_the_built_content()
    {
        var report = new ContentValidator(TestRoom.ContentFolder, TestRoom.Catalog())
            .Validate(ResourcesFilePath.filePathDic.Values, "picture table");

        Assert.True(report.IsOk, string.Join("\n", report.Problems));
    }
}

public class MissingLookupTests : IDisposable
{
    private readonly string copy = Directory.CreateTempSubdirectory("tworooms-content-").FullName;

    public MissingLookupTests()
    {
        foreach (var folder in (string[])["scenes", "templates"])
        {
            Directory.CreateDirectory(Path.Combine(copy, folder));
            foreach (var file in Directory.GetFiles(Path.Combine(TestRoom.ContentFolder, folder)))
            {
                File.Copy(file, Path.Combine(copy, folder, Path.GetFileName(file)));
            }
        }

        var room = Path.Combine(copy, "scenes", "TestRoom.yaml");
        File.WriteAllText(room, File.ReadAllText(room).Replace("      - type: MyRaycast2D\n", "", StringComparison.Ordinal));
    }

    public void Dispose() => Directory.Delete(copy, recursive: true);

    [Fact]
    public void The_validator_names_a_component_whose_lookup_the_scene_lacks()
    {
        var report = new ContentValidator(copy, TestRoom.Catalog(), new Engine.Resources.FolderPictureSource(TestRoom.PictureFolder)).Validate();

        Assert.Contains(report.Problems, p => p.ToString().StartsWith("scenes/TestRoom.yaml:", StringComparison.Ordinal)
            && p.ToString().Contains("/MyRaycast: InterfaceManager: needs a MyRaycast2D on its own object", StringComparison.Ordinal));
    }

    [Fact]
    public void Played_anyway_it_costs_one_error_line_not_one_a_frame()
    {
        var host = new Engine.Hosting.HeadlessHost(new YamlSceneSource(copy, TestRoom.Catalog()), new Engine.Resources.FolderPictureSource(TestRoom.PictureFolder));

        host.LoadScene("TestRoom").Step(120);

        Assert.Single(host.Runtime.Log.Lines, l => l.Level == Engine.Logging.LogLevel.Error);
    }
}
