/*
 * Checks spin scoring at two levels: the static angle helpers with plain numbers, and a full ride
 * over the kicker that has to turn a 360. The ride test repeats the jump at five speeds, each with
 * a fresh harness, and passes if one of them works.
 */
using Singletrack.Game.Controls;

namespace Singletrack.Game.Tests.Tricks;

public sealed class SpinTests
{
    // A spin scores once as it reaches each angle, however far it turns in the step that gets there.
    [Theory]
    [InlineData(150f, 159.9f, null)]
    [InlineData(159.5f, 160f, "180 ")]
    [InlineData(155f, 175f, "180 ")]
    [InlineData(160f, 161f, null)]
    [InlineData(290f, 310f, "360 ")]
    [InlineData(598f, 604f, "720 ")]
    [InlineData(1000.5f, 1300f, null)]
    public void Spin_labels_come_as_the_angle_is_reached(float before, float after, string? label) =>
        Assert.Equal(label, mobileControls.SpinLabelReached(before, after));

    /// <summary>
    /// The result depends on direction only, so lengths 2 and 3 along the same axis give 0. A zero
    /// vector has no direction and gives 0 too.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 90f)]
    [InlineData(1f, 0f, -1f, 0f, 180f)]
    [InlineData(0f, 0f, 1f, 0f, 0f)]
    [InlineData(2f, 0f, 3f, 0f, 0f)]
    public void Unsigned_angle_is_0_without_a_direction(float ax, float ay, float bx, float by, float degrees) =>
        Assert.Equal(degrees, mobileControls.UnsignedAngle(new(ax, ay), new(bx, by)), 3);

    [Fact]
    public void A_360_off_a_1_5_m_kicker_is_possible_with_full_steer()
    {
        var best = 0f;
        foreach (var speed in new[] { 8f, 9f, 10f, 11f, 12f })
        {
            using var ride = TrickRig.Kicker();
            ride.RunSeconds(1.6);
            ride.Bike.Hub.Vertical = 0.5f;
            ride.RunUntilPast(21.5f, speed);
            ride.Bike.Hub.Vertical = 0f;
            var panel = ride.Panel();
            ride.Runner.RunUntil(() => ride.Bike.Root.Transform.Position.Z > 22.3f, 1.0);
            // Pressed and released at once, past z = 22.3 and so just before the lip at 23.
            panel.BunnyHop_START();
            panel.BunnyHop();
            ride.RunUntilLanded(() =>
            {
                // Steering waits for the air, so the bike leaves the ramp straight.
                if (ride.Bike.Bike.inAIR)
                    ride.Bike.Hub.Horizontal = 1f;
            });
            ride.Bike.Hub.Horizontal = 0f;
            ride.Frames(5);
            // The label must match exactly, so a spin that ended on another label is not counted,
            // nor is a crashed one.
            if (panel.TricksSPIN_LABEL == "360 " && !ride.Bike.Bike.crashed)
                best = MathF.Max(best, panel._angle);
        }

        Assert.True(best >= 300f, $"no clean 360 at any speed (best {best:0} degrees)");
    }
}
