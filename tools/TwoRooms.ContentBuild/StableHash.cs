using System.Text;

namespace TwoRooms.ContentBuild;

/// <summary>FNV-1a over the UTF-8 bytes: the same number for a name on every run and machine.</summary>
public static class StableHash
{
    public static uint Of(string text)
    {
        var hash = 2166136261u;
        foreach (var b in Encoding.UTF8.GetBytes(text))
        {
            hash = (hash ^ b) * 16777619u;
        }

        return hash;
    }
}
