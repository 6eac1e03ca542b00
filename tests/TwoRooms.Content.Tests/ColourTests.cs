/*
 * Pins how colour text becomes red, green, blue and alpha, both for hex forms and for a name
 * looked up in a small palette.
 */
using SkiaSharp;
using TwoRooms.ContentBuild.Art.Illustration;

namespace TwoRooms.Content.Tests;

public class ColourTests
{
    private static readonly Colours Palette = new(new Dictionary<string, string> { ["glass"] = "#3B2A20C0" }, "test");

    /// <summary>
    /// One hex digit is doubled, so 1a2 gives 11, AA, 22; the number after @ is a percentage of
    /// alpha, so 50 gives 127.5, rounded up to 0x80.
    /// </summary>
    [Theory]
    [InlineData("#3B2A20", 0x3B, 0x2A, 0x20, 0xFF)]
    [InlineData("#3B2A20C0", 0x3B, 0x2A, 0x20, 0xC0)]
    [InlineData("glass", 0x3B, 0x2A, 0x20, 0xC0)]
    [InlineData("#FFFFFF@50", 0xFF, 0xFF, 0xFF, 0x80)]
    [InlineData("#1a2", 0x11, 0xAA, 0x22, 0xFF)]
    [InlineData("#1a28", 0x11, 0xAA, 0x22, 0x88)]
    public void A_colour_reads_red_green_blue_then_alpha(string text, int r, int g, int b, int a) =>
        Assert.Equal(new SKColor((byte)r, (byte)g, (byte)b, (byte)a), Palette[text]);

    /// <summary>
    /// The lookup sits in a lambda so that the exception is raised inside the assertion.
    /// </summary>
    [Theory]
    [InlineData("#12345")]
    [InlineData("#")]
    [InlineData("#GGGGGG")]
    [InlineData("#1234567890")]
    public void A_malformed_colour_is_a_content_error(string text) =>
        Assert.ThrowsAny<Exception>(() => Palette[text]);
}
