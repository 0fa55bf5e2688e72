/*
 * Checks that a window placement survives being written to and read from a folder, that unusable
 * files give null instead of an error, and that FitTo brings a placement onto the display. The
 * file holds x, y, width and height as text separated by spaces.
 */
using Singletrack.Window;

namespace Singletrack.Tests.Window;

public sealed class WindowPlacementTests
{
    [Theory]
    [InlineData("100 80 1024 600\n", 100, 80, 1024, 600)]
    [InlineData("  -20 5 900 600 ", -20, 5, 900, 600)]
    public void A_saved_placement_reads_back(string file, int x, int y, int width, int height)
    {
        // Each case gets a folder of its own, so cases can't read each other's file.
        var folder = Directory.CreateTempSubdirectory("placement-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, WindowPlacement.FileName), file);
            Assert.Equal(new WindowPlacement(x, y, width, height), WindowPlacement.Load(folder));
            // Saves over the file that was just read, so the old placement must be replaced and
            // not added to.
            new WindowPlacement(7, 8, 800, 600).Save(folder);
            Assert.Equal(new WindowPlacement(7, 8, 800, 600), WindowPlacement.Load(folder));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Null stands for no file at all. "0 0 100 60" reads well but is too small a window, and
    /// 99999999999 does not fit an int.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("100 80 1024")]
    [InlineData("100 80 wide 600")]
    [InlineData("1 2 3 4 5")]
    [InlineData("0 0 100 60")]
    [InlineData("0 0 99999999999 600")]
    public void A_missing_damaged_or_tiny_placement_is_ignored(string? file)
    {
        var folder = Directory.CreateTempSubdirectory("placement-").FullName;
        try
        {
            if (file != null)
                File.WriteAllText(Path.Combine(folder, WindowPlacement.FileName), file);
            Assert.Null(WindowPlacement.Load(folder));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// The size is cut to the display first and the position then held inside what is left: x =
    /// 3000 becomes 1280 - 1024 = 256, and y = 2000 becomes 900 - 600 = 300.
    /// </summary>
    [Theory]
    [InlineData(100, 80, 1024, 600, 100, 80, 1024, 600)]
    [InlineData(3000, 2000, 1024, 600, 256, 300, 1024, 600)]
    [InlineData(-400, -50, 800, 600, 0, 0, 800, 600)]
    [InlineData(50, 50, 2560, 1440, 0, 0, 1280, 900)]
    public void A_placement_is_fitted_onto_a_smaller_or_moved_display(int x, int y, int w, int h, int fx, int fy, int fw, int fh) =>
        Assert.Equal(new WindowPlacement(fx, fy, fw, fh), new WindowPlacement(x, y, w, h).FitTo(1280, 900));
}
