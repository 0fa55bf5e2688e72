/*
 * Opens a real window because FontLibrary and FontMeasurer are used here with raylib running, then
 * checks which characters the regular font covers and that uncovered ones measure like the
 * fallback. The right-to-left test needs no window, since ReverseRuns only reorders an array of
 * codepoints.
 */
using Raylib_cs;
using Singletrack.Ui;

namespace Singletrack.Tests.Ui;

/// <summary>The names players write, in the scripts they write them in, draw as letters; the rest as a visible fallback.</summary>
[Collection(Singletrack.Tests.Rendering.WindowCollection.Name)]
public sealed class FontCoverageTests
{
    [DisplayFact]
    public void Latin_Greek_Cyrillic_Hebrew_and_Arabic_are_drawn_and_an_emoji_falls_back()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(320, 240, "Singletrack fonts");
        try
        {
            // Disposed at the end of the try block, so the fonts are released before CloseWindow
            // runs in the finally.
            using var fonts = new FontLibrary();
            Assert.NotNull(fonts.RegularPath);
            foreach (var letter in "Aéğαωжщאשاي")
                Assert.True(fonts.Covers(letter), $"U+{(int)letter:X4} is not in {fonts.RegularPath}");
            Assert.False(fonts.Covers(0x1F600));
            Assert.Equal(0xFFFD, fonts.Fallback);

            var measurer = new FontMeasurer(fonts);
            var one = measurer.Measure("\uFFFD", 20f, false);
            Assert.True(one > 0f);
            Assert.Equal(one, measurer.Measure("\U0001F600", 20f, false), 3);
            // A lone low surrogate is not a valid character, yet it must measure as one fallback
            // glyph, just like the emoji's surrogate pair above.
            Assert.Equal(one, measurer.Measure("\uDC00", 20f, false), 3);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    [Theory]
    [InlineData("שלום עולם", "םלוע םולש")]
    [InlineData("Rider שלום!", "Rider םולש!")]
    [InlineData("سارة و Sam", "و ةراس Sam")]
    [InlineData("Plain Latin", "Plain Latin")]
    public void Runs_of_right_to_left_letters_are_drawn_reversed(string text, string drawn)
    {
        var codepoints = text.Select(c => (int)c).ToArray();
        // Reverses in place. In the third case each Hebrew or Arabic word and the space between
        // them turn round together, while the space before "Sam" and the Latin letters stay where
        // they are.
        RightToLeft.ReverseRuns(codepoints);
        Assert.Equal(drawn, string.Concat(codepoints.Select(c => (char)c)));
    }
}
