using TwoRooms.Engine.Scenes.Serialization;
using TwoRooms.Game.Core.Pictures;
using TwoRooms.Game.Tools;

namespace TwoRooms.Game.Tests;

public class ContentTests
{
    [Fact]
    public void Every_scene_and_every_row_of_the_picture_table_is_in_the_built_content()
    {
        var report = new ContentValidator(TestRoom.ContentFolder, TestRoom.Catalog(), rules: ContentRules.All)
            .Validate(ResourcesFilePath.filePathDic.Values, "picture table");

        Assert.True(report.IsOk, string.Join("\n", report.Problems));
    }
}
