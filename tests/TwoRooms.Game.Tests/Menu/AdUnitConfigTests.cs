/*
 * Checks how ad unit ids are chosen between an ads.json file, a variable lookup and the built-in
 * test units. Each test writes the file it needs into a temporary folder, goes through the Read
 * helper, then compares both the ids and the log. xUnit builds a new instance for each case, so
 * folder and log start empty, and Dispose removes the folder afterwards.
 */
using TwoRooms.Engine.Logging;
using TwoRooms.Game.Ads;

namespace TwoRooms.Game.Tests.Menu;

public sealed class AdUnitConfigTests : IDisposable
{
    private const string Banner = "ca-app-pub-1234567890123456/1111111111";
    private const string Interstitial = "ca-app-pub-1234567890123456/2222222222";
    private const string FromEnvironment = "ca-app-pub-6543210987654321/3333333333";

    private readonly string folder = Directory.CreateTempSubdirectory("tworooms-ads-").FullName;
    private readonly Log log = new();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Without_a_file_or_variables_the_test_units_stand()
    {
        Assert.Equal(AdUnitIds.TestUnits, Read());
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_file_sets_the_units_and_the_environment_wins_over_it()
    {
        // With two dollar signs only doubled braces interpolate, so the single ones stay as JSON.
        File.WriteAllText(Path.Combine(folder, "ads.json"), $$"""{ "banner": "{{Banner}}", "interstitial": "{{Interstitial}}" }""");

        var units = Read(new() { [AdUnitConfig.InterstitialVariable] = FromEnvironment });

        Assert.Equal(new AdUnitIds(Banner, FromEnvironment, AdUnitIds.TestUnits.Rewarded), units);
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("ca-app-pub-123456789012345/1111111111")]
    [InlineData("ca-app-pub-1234567890123456/111111111")]
    [InlineData("ca-app-pub-1234567890123456~1111111111")]
    [InlineData("ca-app-pub-1234567890123456/1111111111 ")]
    [InlineData("ca-app-pub-１２３４５６７８９０１２３４５６/1111111111")]
    [InlineData("ca-app-pub-1234567890123456/1111111111\n; rm -rf /")]
    public void A_value_out_of_form_is_refused_with_one_line_and_the_default_kept(string value)
    {
        // Serializing escapes the newline, so the file stays valid JSON and only the value's form
        // can be refused. The good rewarded id shows that one bad entry does not discard the
        // others.
        File.WriteAllText(Path.Combine(folder, "ads.json"), System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string> { ["banner"] = value, ["rewarded"] = Banner }));

        var units = Read(new() { [AdUnitConfig.InterstitialVariable] = value });

        Assert.Equal(new AdUnitIds(AdUnitIds.TestUnits.Banner, AdUnitIds.TestUnits.Interstitial, Banner), units);
        // One line is for the banner from the file, the other for the interstitial from the
        // lookup.
        Assert.Equal(2, log.Lines.Count);
        Assert.All(log.Lines, l => Assert.Equal(LogLevel.Error, l.Level));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[\"ca-app-pub-1234567890123456/1111111111\"]")]
    public void A_file_that_does_not_parse_is_reported_once_and_ignored(string text)
    {
        File.WriteAllText(Path.Combine(folder, "ads.json"), text);
        Assert.Equal(AdUnitIds.TestUnits, Read());
        Assert.Single(log.Lines);
    }

    private AdUnitIds Read(Dictionary<string, string>? variables = null) =>
        AdUnitConfig.Read(folder, log, name => variables?.GetValueOrDefault(name));
}
