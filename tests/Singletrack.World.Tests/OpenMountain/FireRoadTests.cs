/*
 * Checks the roads that the climbing shuttle trucks drive: each must reach its route's end, stay
 * within a grade of 0.5 and have no plant on its line. It works on the shared mountain data alone,
 * with no scene or fixture.
 */
using System.Numerics;
using Singletrack.World.Mountain;
using Singletrack.World.OpenMountain;

namespace Singletrack.World.Tests.OpenMountain;

public sealed class FireRoadTests
{
    /// <summary>
    /// Leaves height out, so that dividing a rise by it gives a true grade.
    /// </summary>
    private static float Level(Vector3 v) => new Vector2(v.X, v.Z).Length();

    [Theory]
    [InlineData("Gate")]
    [InlineData("Mid1")]
    public void A_climbing_truck_has_a_drivable_fire_road_from_its_stop_to_its_route_end_clear_of_plants(string stop)
    {
        var mountain = MountainData.Shared;
        var road = ShuttleRoutes.FireRoadOf(stop);
        Assert.True(road.Count > 20, $"no fire road was laid for {stop}");
        var end = ShuttleRoutes.EndOf(stop);
        Assert.Equal(new Vector2(end.X, end.Z), road[^1]);

        var wait = ShuttleStopTable.All.Single(s => s.Stop == stop).Pose;
        var keys = ShuttleRoutes.KeysFor(stop, wait.Position, mountain);
        // Grades along the road over every stretch of about a truck's length.
        var steepest = 0f;
        // From key i, j walks on until at least 6 units of level distance are covered; a shorter
        // rest at the end is skipped. With keys 2.5 apart it takes three steps, and a rise of 3
        // over 7.5 gives 0.4.
        for (var i = 0; i < keys.Count; i++)
        {
            var (j, along) = (i, 0f);
            while (j + 1 < keys.Count && along < 6f)
                along += Level(keys[j + 1].Position - keys[j++].Position);
            if (along >= 6f)
                steepest = MathF.Max(steepest, MathF.Abs(keys[j].Position.Y - keys[i].Position.Y) / along);
        }

        Assert.InRange(steepest, 0f, 0.5f);
        Assert.Equal("End", keys[^1].Event);

        // Nothing grows on the road's line.
        var onRoad = mountain.Vegetation.Plants.Count(p => road.Any(q => Vector2.Distance(q, new Vector2(p.Position.X, p.Position.Z)) < FireRoadMesh.HalfWidth));
        Assert.Equal(0, onRoad);
    }
}
