using TwoRooms.Desktop.Drawing;
using TwoRooms.Engine.Scenes.Serialization;
using TwoRooms.Game.Core.Checks;
using TwoRooms.Game.Core.Pictures;
using TwoRooms.Game.Core.Views;
using TwoRooms.Game.Story;

namespace TwoRooms.Desktop;

/// <summary>
/// --validate: every scene and template loaded, every picture and sound they or the picture table
/// name looked up, every picture decoded as the window would, and every scene checked against
/// what its art draws (tap areas, device places).
/// </summary>
public static class ContentCheck
{
    /// <summary>Prints one line per problem, then the summary; true when there was none.</summary>
    public static bool Run(TextWriter output)
    {
        var placements = PlacementTable.Read(GameContent.Root);
        var report = new ContentValidator(GameContent.Root, GameContent.Catalog(), new DecodingPictureSource(GameContent.Pictures),
                checks: GameChecks.With(HotspotTable.Read(GameContent.Root), placements), entry: SceneEntry.Rule)
            .Validate(("picture table", ResourcesFilePath.filePathDic.Values), (PlacementTable.FileName, placements.All.Select(p => p.Picture)));
        foreach (var problem in report.Problems)
        {
            output.WriteLine(problem);
        }

        output.WriteLine(report.Summary);
        return report.IsOk;
    }
}
