/*
 * Checks how the stick and the mass shift inputs build up the rider's lean and move along, and
 * which values reach the animator. Each step adds a rate times 0.02 s to a stored value, so the
 * expected numbers are step counts times that increment. The stored lean and the animator's
 * parameter are asserted separately because they can differ, as they do once the stick is
 * released.
 */
namespace Singletrack.Game.Tests.Rider;

public sealed class LeanAndMoveAlongTests
{
    [Fact]
    public void Full_left_steer_leans_0_16_per_step_and_stops_at_minus_one()
    {
        using var rider = RiderFixture.Create();
        rider.Hub.Horizontal = -1f;
        // Steering leans at 8 per second, and 8 times 0.02 s is 0.16.
        rider.Steps(1);
        Assert.Equal(-0.16f, rider.Logic.bikerLeanAngle, 4);
        Assert.Equal(-0.16f, rider.Animator.GetFloat("lean"), 4);

        // 0.125 s of steering covers the whole way; the step that passes it lands on -1.
        rider.Steps(5);
        Assert.Equal(-0.96f, rider.Logic.bikerLeanAngle, 4);
        // Six steps gave 0.96. A seventh whole step would reach -1.12, so the value is held at
        // exactly -1.
        rider.Steps(1);
        Assert.Equal(-1f, rider.Logic.bikerLeanAngle);
        rider.Steps(3);
        Assert.Equal(-1f, rider.Animator.GetFloat("lean"));
    }

    [Fact]
    public void Releasing_the_stick_drops_the_parameter_but_the_next_steer_resumes_from_the_stored_lean()
    {
        using var rider = RiderFixture.Create();
        rider.Hub.Horizontal = -1f;
        rider.Steps(3);
        rider.Hub.Horizontal = 0f;
        // Three steps stored -0.48. With the stick at 0 the animator gets 0 but the stored lean
        // stays, so the next steer goes on to -0.64 and does not restart at -0.16.
        rider.Steps(2);
        Assert.Equal(0f, rider.Animator.GetFloat("lean"));
        Assert.Equal(-0.48f, rider.Logic.bikerLeanAngle, 4);
        rider.Hub.Horizontal = -1f;
        rider.Steps(1);
        Assert.Equal(-0.64f, rider.Logic.bikerLeanAngle, 4);
        Assert.Equal(-0.64f, rider.Animator.GetFloat("lean"), 4);
    }

    [Fact]
    public void A_half_steer_leans_no_further_than_the_stick()
    {
        using var rider = RiderFixture.Create();
        rider.Hub.Horizontal = 0.3f;
        // The first step gives 0.16 and the second would give 0.32, which is past the stick, so
        // the lean stops at 0.3 and the other steps leave it there.
        rider.Steps(5);
        Assert.Equal(0.3f, rider.Logic.bikerLeanAngle, 5);
    }

    /// <summary>
    /// 3 per second over 0.02 s is 0.06, with the sign of the input. Each row drives one input
    /// only, so the two sources are checked apart.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0.06f)]
    [InlineData(-1f, 0f, -0.06f)]
    [InlineData(0f, 1f, 0.06f)]
    [InlineData(0f, -1f, -0.06f)]
    public void Pedal_brake_and_fore_aft_shift_move_along_3_per_second(float vertical, float massShift, float expected)
    {
        using var rider = RiderFixture.Create();
        rider.Hub.Vertical = vertical;
        rider.Hub.VerticalMassShift = massShift;
        rider.Steps(1);
        Assert.Equal(expected, rider.Logic.bikerMoveAlong, 4);
        Assert.Equal(expected, rider.Animator.GetFloat("moveAlong"), 4);
    }

    [Fact]
    public void Fore_aft_shift_is_not_held_to_the_stick_and_caps_the_lean()
    {
        using var rider = RiderFixture.Create();
        rider.Hub.HorizontalMassShift = 1f;
        // Ten steps of 0.12 would add up to 1.2, so this also shows the cap at 1.
        rider.Steps(10);
        Assert.Equal(1f, rider.Logic.bikerLeanAngle);
        rider.Hub.HorizontalMassShift = 0f;
        rider.Hub.VerticalMassShift = 0.2f;
        // Sixteen steps of 0.06 give 0.96, still below 1, so the seventeenth adds its whole 0.06
        // and ends at 1.02.
        rider.Steps(17);

        // The move along runs past the stick's 0.2 (and overshoots 1 by part of a step); the lean is held to 0.2.
        Assert.Equal(1.02f, rider.Logic.bikerMoveAlong, 4);
        Assert.Equal(0.2f, rider.Logic.bikerLeanAngle, 5);
    }

    [Fact]
    public void Sideways_shift_leans_6_per_second_and_a_later_rule_wins_the_parameter()
    {
        using var rider = RiderFixture.Create();
        rider.Hub.Horizontal = -1f;
        // The two inputs pull in opposite directions, so the result shows both rules ran. Had
        // steering written the parameter last, the animator would hold -0.16.
        rider.Hub.HorizontalMassShift = 1f;
        rider.Steps(1);

        // Steering takes 0.16 off, then the shift puts 0.12 back, and its value is the one the animator sees.
        Assert.Equal(-0.04f, rider.Logic.bikerLeanAngle, 4);
        Assert.Equal(-0.04f, rider.Animator.GetFloat("lean"), 4);
    }
}
