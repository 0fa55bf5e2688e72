using System.Numerics;

namespace Singletrack.World.OpenMountain;

/// <summary>
/// The lines a rider takes through the skills area: from the parking lot into the north gate, and for each
/// course from the end of the one before, through its start marker and the course to its end.
/// </summary>
public static class SkillsRoutes
{
    /// <summary>From the parking lot's pose through the north gate, to a stop just inside.</summary>
    public static IReadOnlyList<Vector3> Approach { get; } =
    [
        new(882.1f, 40f, 980.6f), new(889f, 40f, 978.5f), new(895.1f, 40f, 974f), new(897.7f, 40f, 967f),
        new(900.3f, 40f, 960.1f), Plan(-43f, 0f),
    ];

    /// <summary>
    /// The legs of a course (1 slalom, 2 snake, 3 brakes, 4 berms): the first comes in from where the course
    /// before it ends and passes the gate a restart puts the rider at; each ends at a stop.
    /// </summary>
    public static IReadOnlyList<IReadOnlyList<Vector3>> Course(int number) => number switch
    {
        1 => [[.. Sample(-45f, 4f, SkillsLayout.SlalomLine)]],
        2 => [[Plan(4f, 1f), Plan(8f, 5f), Plan(11f, 8.5f), Plan(12f, 10.4f), .. Sample(15f, 45f, SkillsLayout.SnakeLine)]],
        3 =>
        [
            [Plan(46.5f, 7f), Plan(47f, 4f), Plan(45.5f, 1.2f), Plan(42f, 0f), Plan(38f, 0f), Plan(33f, 0f)],
            [Plan(33f, 0f), Plan(28f, 0f), Plan(SkillsLayout.BoxAlong, 0f)],
        ],
        _ =>
        [[
            Plan(16f, -1f), Plan(8f, -5f), Plan(0f, -8f), Plan(-8f, -9.8f), Plan(-11.5f, -9.8f),
            .. Sample(-14f, -45f, SkillsLayout.BermsLine),
        ]],
    };

    private static Vector3 Plan(float along, float across) => SkillsLayout.Ground(along, across, 0.45f);

    private static IEnumerable<Vector3> Sample(float from, float to, Func<float, float> line)
    {
        var step = to > from ? 1f : -1f;
        for (var a = from; step > 0 ? a <= to : a >= to; a += step)
            yield return Plan(a, line(a));
    }
}
