/*
 * Checks HostOptionsParser on argument arrays alone, without starting the game: the defaults, a
 * line with many options at once, and lines that must end in a CommandLineException.
 */
using TwoRooms.Desktop.CommandLine;
using TwoRooms.Engine.Ads;

namespace TwoRooms.Desktop.Tests;

public sealed class HostOptionsParserTests
{
    [Fact]
    public void No_arguments_plays_the_game_with_the_defaults()
    {
        var options = HostOptionsParser.Parse([]);

        // Comparing with a new instance works only while HostOptions compares by value.
        Assert.Equal(new HostOptions(), options);
        Assert.Equal(new WindowSize(540, 960), options.Window);
        Assert.Equal(AdFill.Fill, options.Ads);
        Assert.Null(options.Frames);
    }

    [Fact]
    public void Every_option_is_read_with_its_value_after_it_or_after_an_equals_sign()
    {
        var options = HostOptionsParser.Parse([
            "--data-dir", "/tmp/d", "--scene=Room1", "--frames", "12", "--screenshot", "s.png", "--window=720x1280",
            "--fullscreen", "--ads", "slow", "--dev", "--verbose", "--validate", "--version", "--help",
        ]);

        // The values differ from the defaults checked above, so an option that was dropped would
        // show.
        Assert.Equal(new HostOptions
        {
            DataDir = "/tmp/d",
            Scene = "Room1",
            Frames = 12,
            Screenshot = "s.png",
            Window = new WindowSize(720, 1280),
            Fullscreen = true,
            Ads = AdFill.Slow,
            Dev = true,
            Verbose = true,
            Validate = true,
            Version = true,
            Help = true,
        }, options);
    }

    /// <summary>
    /// Flags refuse any value, even the empty one in "--verbose=". A height of 63 is refused, as is
    /// a width too large for an int. "--screenshot" is refused alone, though the line above has it
    /// accepted beside "--frames".
    /// </summary>
    [Theory]
    [InlineData("--frames", "-1")]
    [InlineData("--frames", "ten")]
    [InlineData("--window", "540")]
    [InlineData("--window", "0x960")]
    [InlineData("--window", "50000x50000")]
    [InlineData("--window", "65536x100")]
    [InlineData("--window", "540x63")]
    [InlineData("--window", "99999999999x960")]
    [InlineData("--dev=false")]
    [InlineData("--help=1")]
    [InlineData("--fullscreen=no")]
    [InlineData("--verbose=")]
    [InlineData("--ads", "always")]
    [InlineData("--scene")]
    [InlineData("--screenshot", "s.png")]
    [InlineData("--no-such-option")]
    [InlineData("scene")]
    public void A_line_that_cannot_be_followed_is_refused_with_the_reason(params string[] arguments)
    {
        var error = Assert.Throws<CommandLineException>(() => HostOptionsParser.Parse(arguments));
        // The message must name the option without its value: "--dev=false" is looked for as
        // "--dev".
        Assert.Contains(arguments[0].Split('=')[0], error.Message);
    }
}
