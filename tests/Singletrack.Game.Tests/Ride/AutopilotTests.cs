/*
 * Rides whole courses with the Autopilot and judges them by its progress and by RideReport. Each
 * test builds a scene, attaches the pilot to a list of path points, then steps the simulation
 * until the pilot finishes or a time limit passes. Crashes and rewinds are counted separately, so
 * a ride that finishes only after recovering still fails the clean-ride tests. Attach and
 * RideReport.From return null when the scene has no bike.
 */
using System.Numerics;
using Singletrack.Game.Ride;
using Singletrack.World.Fixtures;

namespace Singletrack.Game.Tests.Ride;

public sealed class AutopilotTests
{
    [Fact]
    public void Autopilot_rides_the_fixture_course_without_a_crash()
    {
        using var ride = RideHarness.Course();
        var pilot = Autopilot.Attach(ride.Scene, RideFixture.CoursePath)!;
        var finished = ride.Runner.RunUntil(() => pilot.Finished, 120.0);
        var report = RideReport.From(ride.Scene)!;
        Assert.True(finished, $"stopped at {report.Position}, segment {pilot.Segment}");
        Assert.Equal(0, report.Crashes);
        Assert.Equal(0, report.Rewinds);
        Assert.True(report.DistanceM > 400f);

        // Gives the bike time to come to rest after finishing: its body must then be held
        // kinematic, within 15 units of the last path point.
        ride.RunSeconds(4.0);
        Assert.True(ride.Bike.Body.IsKinematic);
        Assert.True(Vector3.Distance(RideFixture.CoursePath[^1], ride.Bike.Root.Transform.Position) < 15f);
    }

    [Fact]
    public void Autopilot_rides_a_winding_terrain_descent_without_a_crash()
    {
        using var ride = RideHarness.Create(TerrainFixture.Build, null);
        var pilot = Autopilot.Attach(ride.Scene, TerrainFixture.Path)!;
        Assert.True(ride.Runner.RunUntil(() => pilot.Finished, 90.0));
        var report = RideReport.From(ride.Scene)!;
        Assert.Equal(0, report.Crashes);
        Assert.Equal(0, report.Rewinds);
    }

    [Fact]
    public void Same_ride_twice_ends_in_the_same_place()
    {
        Vector3 Ride()
        {
            using var ride = RideHarness.Course();
            Autopilot.Attach(ride.Scene, RideFixture.CoursePath);
            ride.RunSeconds(20.0);
            return ride.Bike.Root.Transform.Position;
        }

        // Compared exactly, with no tolerance, so anything in the ride that depends on real time
        // or unseeded chance would fail here.
        Assert.Equal(Ride(), Ride());
    }

    /// <summary>
    /// Builds a straight along Z, a quarter circle to the right and a straight along X. The
    /// straight's 41 points take indices 0 to 40, the arc's 18 take 41 to 58, and the rest follow.
    /// </summary>
    private static List<Vector3> StraightThenBend(float bendRadius)
    {
        var path = new List<Vector3>();
        for (var z = 0f; z <= 80f; z += 2f)
            path.Add(new Vector3(0f, 0f, z));
        // Starts at 5 degrees because 0 would repeat the straight's last point at Z 80.
        for (var a = 5; a <= 90; a += 5)
        {
            var t = a * MathF.PI / 180f;
            path.Add(new Vector3(bendRadius - (bendRadius * MathF.Cos(t)), 0f, 80f + (bendRadius * MathF.Sin(t))));
        }

        for (var x = bendRadius + 2f; x <= bendRadius + 60f; x += 2f)
            path.Add(new Vector3(x, 0f, 80f + bendRadius));
        return path;
    }

    [Fact]
    public void Autopilot_brakes_ahead_of_a_tight_bend_and_rides_through_it()
    {
        using var ride = RideHarness.OnFlat();
        var path = StraightThenBend(8f);
        var pilot = Autopilot.Attach(ride.Scene, path)!;
        var fastestInBend = 0f;
        var fastestBefore = 0f;
        ride.RunSeconds(40.0, () =>
        {
            var at = ride.Bike.Root.Transform.Position;
            // Speeds between Z 60 and 81 count for neither side, since that is where the bike is
            // slowing down. X below 7 ends the bend sample just before the arc of radius 8 runs
            // out.
            if (at.Z < 60f)
                fastestBefore = MathF.Max(fastestBefore, ride.Bike.Bike.bikeSpeed);
            else if (at.Z > 81f && at.X < 7f)
                fastestInBend = MathF.Max(fastestInBend, ride.Bike.Bike.bikeSpeed);
        });
        Assert.True(pilot.Finished);
        Assert.Equal(0, ride.Bike.Bike.CrashCount);
        Assert.True(fastestBefore > 18f, $"straight {fastestBefore} mph");
        Assert.True(fastestInBend < 15f, $"bend {fastestInBend} mph");
    }

    [Fact]
    public void Autopilot_picks_up_the_line_where_the_bike_stands()
    {
        using var ride = RideHarness.Create(
            s => FixtureGround.Flat(s, "ground", 0f, -100f, 100f, -100f, 300f),
            new Vector3(12f, 0.49f, 90f));
        var pilot = Autopilot.Attach(ride.Scene, StraightThenBend(12f))!;
        ride.RunSeconds(1.0);
        // The bike stands 2 units inside the arc's end at (12, 92), so the pilot must pick a
        // segment on the arc or just after it, not start from 0.
        Assert.InRange(pilot.Segment, 41, 60);
        Assert.True(ride.Runner.RunUntil(() => pilot.Finished, 30.0));
    }

    [Fact]
    public void Autopilot_rewinds_when_it_cannot_get_going()
    {
        // A wall across the line, close enough that the bike meets it at a walking pace (faster, the rider
        // would be thrown): it stalls against it and gives up.
        using var ride = RideHarness.Create(
            s =>
            {
                FixtureGround.Flat(s, "ground", 0f, -30f, 30f, -50f, 200f);
                // Centred at Z 2.5 and 1 deep, the wall's near face is at Z 2; it is as wide as
                // the ground, so there is no way round.
                FixtureGround.Block(s, "wall", new Vector3(0f, 1.5f, 2.5f), new Vector3(60f, 3f, 1f));
            },
            RideFixture.StartPosition);
        var path = new[] { new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 100f) };
        var pilot = Autopilot.Attach(ride.Scene, path)!;
        ride.RunSeconds(15.0);
        Assert.True(pilot.StuckRewinds >= 1, $"crashes {ride.Bike.Bike.CrashCount}");
        // The report counts the same rewinds as the pilot, so none came from anything but being
        // stuck.
        Assert.Equal(pilot.StuckRewinds, RideReport.From(ride.Scene)!.Rewinds);
    }

    [Fact]
    public void Report_is_empty_without_a_bike()
    {
        // The null start position and a builder that only lays ground leave this scene without a
        // bike.
        using var ride = RideHarness.Create(s => FixtureGround.Flat(s, "ground", 0f, -5f, 5f, -5f, 5f), null);
        Assert.Null(RideReport.From(ride.Scene));
        Assert.Null(Autopilot.Attach(ride.Scene, RideFixture.CoursePath));
    }
}
