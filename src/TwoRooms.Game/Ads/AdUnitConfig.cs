using System.Text.Json;
using TwoRooms.Engine.Logging;
using TwoRooms.Engine.Persistence;

namespace TwoRooms.Game.Ads;

/// <summary>
/// Reads the production ad units: "ads.json" in the data folder (keys "banner", "interstitial",
/// "rewarded"), then the environment variables, which win. A value not in the network's form is
/// refused with one log line and the test unit kept; a file that cannot be read or parsed (a
/// directory, a FIFO, one past <see cref="MaxBytes"/>) is reported once and ignored.
/// </summary>
public static class AdUnitConfig
{
    public const string FileName = "ads.json";
    public const string BannerVariable = "TWOROOMS_AD_BANNER_ID";
    public const string InterstitialVariable = "TWOROOMS_AD_INTERSTITIAL_ID";
    public const string RewardedVariable = "TWOROOMS_AD_REWARDED_ID";

    /// <summary>The largest file read: three units fill some 150 bytes, so anything past this is not an ad unit file.</summary>
    public const int MaxBytes = 64 * 1024;

    public static AdUnitIds Read(string dataFolder, Log log, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var file = Path.Combine(dataFolder, FileName);
        var fromFile = ReadFile(file, log);
        var defaults = AdUnitIds.TestUnits;
        return new AdUnitIds(
            Pick("banner", BannerVariable, defaults.Banner),
            Pick("interstitial", InterstitialVariable, defaults.Interstitial),
            Pick("rewarded", RewardedVariable, defaults.Rewarded));

        string Pick(string key, string variable, string fallback)
        {
            var chosen = fallback;
            if (fromFile.TryGetValue(key, out var filed))
            {
                chosen = Accept(filed, $"{file}: \"{key}\"", chosen, log);
            }

            if (environment(variable) is { Length: > 0 } set)
            {
                chosen = Accept(set, variable, chosen, log);
            }

            return chosen;
        }
    }

    private static string Accept(string value, string source, string current, Log log)
    {
        if (AdUnitIds.IsWellFormed(value))
        {
            return value;
        }

        log.Error($"ad unit refused: {source} is not of the form ca-app-pub-<16 digits>/<10 digits>; keeping {current}");
        return current;
    }

    private static Dictionary<string, string> ReadFile(string file, Log log)
    {
        var units = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!File.Exists(file) && !Directory.Exists(file))
        {
            return units;
        }

        try
        {
            using var document = JsonDocument.Parse(new MemoryStream(RegularFile.Read(file, MaxBytes)));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("not a JSON object");
            }

            foreach (var property in document.RootElement.EnumerateObject())
            {
                units[property.Name] = property.Value.ValueKind == JsonValueKind.String ? property.Value.GetString()! : property.Value.GetRawText();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Error($"ad units: {file} was not read ({e.Message}); keeping the test units");
            units.Clear();
        }

        return units;
    }
}
