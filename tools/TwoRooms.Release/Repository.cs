namespace TwoRooms.Release;

/// <summary>The repository this tool belongs to: the nearest folder above it (or above the working folder) holding TwoRooms.sln.</summary>
public static class Repository
{
    public static string Find() =>
        Above(AppContext.BaseDirectory) ?? Above(Environment.CurrentDirectory)
        ?? throw new ReleaseException("the repository (a folder holding TwoRooms.sln) is not above this tool or the working folder");

    private static string? Above(string start)
    {
        for (var folder = new DirectoryInfo(start); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "TwoRooms.sln")))
            {
                return folder.FullName;
            }
        }

        return null;
    }
}
