/*
 * Rides the bike into posts, off decks and down onto a pad, and checks whether it crashes. The
 * first test picks a scene, a speed and a release point from the name of the case, rides up to
 * that point and then lets the bike go. Both tests collect the crash flag on each step, so a crash
 * at any moment of the watched time counts.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Physics;
using Singletrack.World.Fixtures;

namespace Singletrack.Game.Tests.Ride;

/// <summary>Riding has consequences: impacts that would throw a real rider crash the bike, and others do not.</summary>
public sealed class ImpactTests
{
    private static void Post(Scene scene, string name, float x, float z, float radius, float height)
    {
        // The capsule's centre is raised by half its height, so the post stands on the ground at y
        // = 0.
        var post = scene.CreateObject(name, new Vector3(x, 0f, z), Quaternion.Identity);
        post.AddComponent(new CapsuleCollider { Center = new Vector3(0f, height * 0.5f, 0f), Radius = radius, Height = height });
    }

    private static RideHarness Obstacle(string name, float x, float radius, float height) => RideHarness.Create(
        s =>
        {
            FixtureGround.Flat(s, "ground", 0f, -50f, 50f, -50f, 200f);
            Post(s, name, x, 40f, radius, height);
        },
        RideFixture.StartPosition);

    [Theory]
    [InlineData("trunk head-on at 30 mph", true)]
    [InlineData("boulder head-on at 12 mph", true)]
    [InlineData("trunk brushed at 10 mph", false)]
    [InlineData("8 m drop to flat at 12 mph", true)]
    [InlineData("1.5 m drop at 20 mph", false)]
    public void Impacts_crash_where_a_rider_would_be_thrown(string impact, bool crashes)
    {
        // The release at z = 36 comes before any contact with a post at z = 40; even the boulder,
        // 1.6 m in radius, begins at 38.4. The last arm takes any name not listed above it, so a
        // new case without its own arm would silently run the 1.5 m drop.
        var (ride, mph, until) = impact switch
        {
            "trunk head-on at 30 mph" => (Obstacle("trunk", 0f, 0.35f, 6f), 30f, 36f),
            "boulder head-on at 12 mph" => (Obstacle("boulder", 0f, 1.6f, 3.2f), 12f, 36f),
            // The trunk's edge a hand's width inside the handlebar's end.
            "trunk brushed at 10 mph" => (Obstacle("trunk", 0.65f, 0.35f, 6f), 10f, 36f),
            "8 m drop to flat at 12 mph" => (RideHarness.OffDeck(8f), 12f, 30f),
            _ => (RideHarness.OffDeck(1.5f), 20f, 30f),
        };
        using (ride)
        {
            ride.StartRiding(0.5f);
            ride.RunUntilPast(until, mph * RideHarness.Mph);
            ride.Bike.Hub.Vertical = 0f;
            var crashed = false;
            ride.RunSeconds(2.0, () => crashed |= ride.Bike.Bike.crashed);
            Assert.True(crashes == crashed, $"{impact}: crashed {crashed}, speed now {ride.Bike.Bike.bikeSpeed} mph at {ride.Bike.Root.Transform.Position}");
        }
    }

    /// <summary>
    /// The bike falls from 2.5 m with its roll already set and no speed given; rolls to either side
    /// are tried, and 15 degrees must be ridden out.
    /// </summary>
    [Theory]
    [InlineData(70f, true)]
    [InlineData(-65f, true)]
    [InlineData(15f, false)]
    public void Touching_down_rolled_past_the_crash_window_throws_the_rider(float roll, bool crashes)
    {
        using var ride = RideHarness.Create(
            s => FixtureGround.Pad(s),
            new Vector3(0f, 2.5f, 0f),
            EngineMath.FromEuler(0f, 0f, roll));
        var crashed = false;
        ride.RunSeconds(1.5, () => crashed |= ride.Bike.Bike.crashed);
        Assert.Equal(crashes, crashed);
    }
}
