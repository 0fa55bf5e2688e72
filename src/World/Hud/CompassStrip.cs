using Singletrack.Engine.UI;

namespace Singletrack.World.Hud;

/// <summary>
/// The drone panel's compass strip, drawn in code: two turns of ticks and N, E, S, W letters side by side,
/// so a window one turn wide can start anywhere in the first turn. The first column is south, so the
/// middle of a window that starts at a heading reads that heading.
/// </summary>
internal static class CompassStrip
{
    private const int PixelsPerDegree = 2;
    private const int Height = 40;

    // 5 x 7 letters, one row per string, '#' lit.
    private static readonly Dictionary<char, string[]> Letters = new()
    {
        ['N'] = ["#...#", "##..#", "#.#.#", "#..##", "#...#", "#...#", "#...#"],
        ['E'] = ["#####", "#....", "#....", "####.", "#....", "#....", "#####"],
        ['S'] = [".####", "#....", "#....", ".###.", "....#", "....#", "####."],
        ['W'] = ["#...#", "#...#", "#...#", "#.#.#", "#.#.#", "##.##", "#...#"],
    };

    /// <summary>A sprite of the first turn of the strip; the rig slides its source rectangle.</summary>
    public static Sprite Sprite()
    {
        var texture = Draw();
        return new Sprite(texture, new UiRect(0, 0, 360 * PixelsPerDegree, Height));
    }

    /// <summary>Pixel columns of one full turn.</summary>
    public static int TurnWidth => 360 * PixelsPerDegree;

    private static UiTexture Draw()
    {
        var texture = new UiTexture("Compass Strip", 720 * PixelsPerDegree, Height);
        for (var degree = 0; degree < 720; degree += 15)
        {
            var bearing = (degree + 180) % 360;
            var length = bearing % 90 == 0 ? 0 : bearing % 45 == 0 ? 14 : 8;
            var x = degree * PixelsPerDegree;
            for (var y = Height - length; y < Height; y++)
            {
                texture.SetPixel(x, y, 255, 255, 255, 230);
                texture.SetPixel(x + 1, y, 255, 255, 255, 230);
            }

            var letter = bearing switch { 0 => 'N', 90 => 'E', 180 => 'S', 270 => 'W', _ => ' ' };
            if (letter != ' ')
                DrawLetter(texture, Letters[letter], x - 10, 6, letter == 'N');
        }

        texture.MarkChanged();
        return texture;
    }

    private static void DrawLetter(UiTexture texture, string[] rows, int left, int top, bool north)
    {
        for (var row = 0; row < rows.Length; row++)
        {
            for (var col = 0; col < rows[row].Length; col++)
            {
                if (rows[row][col] != '#')
                    continue;
                // Drawn four wide for three high: the strip squeezes a whole turn into the panel's width.
                for (var dy = 0; dy < 4; dy++)
                {
                    for (var dx = 0; dx < 4; dx++)
                    {
                        var x = left + (col * 4) + dx;
                        var y = top + (row * 4) + dy;
                        if (x < 0 || x >= texture.Width)
                            continue;
                        if (north)
                            texture.SetPixel(x, y, 255, 122, 26);
                        else
                            texture.SetPixel(x, y, 255, 255, 255);
                    }
                }
            }
        }
    }
}
