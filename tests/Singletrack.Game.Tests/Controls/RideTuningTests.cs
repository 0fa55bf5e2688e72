using Singletrack.Engine.Input;
using Singletrack.Game.App;

namespace Singletrack.Game.Tests.Controls;

public sealed class RideTuningTests
{
    // Touch: left stick (0.5, 0.25), right stick (-0.5, 0.75). Keys: lean -0.4, weight shift 0.3. The
    // default layout gives lean -0.5 / -0.4 and weight shift -0.25 / -0.3; each invert turns its own one round.
    [Theory]
    [InlineData(false, 0, 0, -0.5f, -0.25f)]
    [InlineData(false, 1, 0, -0.5f, 0.25f)]
    [InlineData(false, 0, 1, 0.5f, -0.25f)]
    [InlineData(false, 1, 1, 0.5f, 0.25f)]
    [InlineData(true, 0, 0, -0.4f, -0.3f)]
    [InlineData(true, 1, 0, -0.4f, 0.3f)]
    [InlineData(true, 0, 1, 0.4f, -0.3f)]
    public void Invert_turns_the_weight_shift_round_on_sticks_and_keys(bool keys, int foreAft, int sideways, float lean, float massShift)
    {
        using var f = new PanelFixture();
        f.Runtime.Prefs.SetInt(PrefKeys.InvertLeanForeAft.Key, foreAft);
        f.Runtime.Prefs.SetInt(PrefKeys.InvertLeanSideways.Key, sideways);
        if (keys)
        {
            f.Runtime.Input.SetAxis(InputNames.HorizontalMass, -0.4f);
            f.Runtime.Input.SetAxis(InputNames.VerticalMass, 0.3f);
            f.Step(30);
        }
        else
        {
            f.Hold(f.Left, 0.5f, 0.25f);
            f.Hold(f.Right, -0.5f, 0.75f);
            f.Step();
        }

        Assert.Equal(lean, f.Hub.HorizontalMassShift, 4);
        Assert.Equal(massShift, f.Hub.VerticalMassShift, 4);
    }

    // The stored layout and inverts are kept between steps; one changed mid-ride applies on the next step.
    [Theory]
    [InlineData("[GAME] Bar Controls", 0.5f, -0.25f)]
    [InlineData("[Controls] Invert Lean Sideways", 0.5f, -0.25f)]
    [InlineData("[Controls] Invert Lean Fore Aft", -0.5f, 0.25f)]
    public void A_layout_or_invert_changed_mid_ride_applies_on_the_next_step(string key, float lean, float massShift)
    {
        using var f = new PanelFixture();
        f.Hold(f.Left, 0.5f, 0.25f);
        f.Hold(f.Right, -0.5f, 0.75f);
        f.Step();
        Assert.Equal(-0.5f, f.Hub.HorizontalMassShift, 4);
        Assert.Equal(-0.25f, f.Hub.VerticalMassShift, 4);

        f.Runtime.Prefs.SetInt(key, 1);
        f.Step();
        Assert.Equal(lean, f.Hub.HorizontalMassShift, 4);
        Assert.Equal(massShift, f.Hub.VerticalMassShift, 4);
    }

    // The same small push steers through the default dead zone and is swallowed by a wider one set mid-ride.
    [Theory]
    [InlineData(false, 0.2f)]
    [InlineData(true, 0.2f)]
    public void A_wider_dead_zone_swallows_a_small_push_at_once(bool pad, float push)
    {
        using var f = new PanelFixture();
        var gamepad = f.Runtime.Input.GetGamepad(0);
        if (pad)
        {
            gamepad.Connected = true;
            gamepad.SetAxis(GamepadAxis.LeftX, push);
            f.Step();
        }
        else
        {
            f.Hold(f.Left, push, 0f);
            f.Step();
        }

        Assert.True(f.Hub.Horizontal > 0f, $"{f.Hub.Horizontal}");
        f.Runtime.Prefs.SetFloat(pad ? PrefKeys.PadDeadZone.Key : PrefKeys.TouchDeadZone.Key, 0.3f);
        f.Step();
        if (!pad)
            f.Hold(f.Left, push, 0f);
        Assert.Equal(0f, f.Hub.Horizontal);
    }

    [Fact]
    public void The_pad_curve_setting_runs_from_straight_to_cubed()
    {
        using var f = new PanelFixture();
        var gamepad = f.Runtime.Input.GetGamepad(0);
        gamepad.Connected = true;
        gamepad.SetAxis(GamepadAxis.LeftX, 0.575f); // half-way out of the 0.15 dead zone
        f.Runtime.Prefs.SetFloat(PrefKeys.PadCurve.Key, 0f);
        f.Step();
        Assert.Equal(0.5f, f.Hub.Horizontal, 3);
        f.Runtime.Prefs.SetFloat(PrefKeys.PadCurve.Key, 1f);
        f.Step();
        Assert.Equal(0.125f, f.Hub.Horizontal, 3);
    }

    // A held steering key builds the turn at the chosen rate: twice the rate, twice the turn in the same time.
    [Fact]
    public void The_key_steer_rate_sets_how_fast_a_held_key_builds_the_turn()
    {
        float TurnAfterTenSteps(float rate)
        {
            using var f = new PanelFixture();
            f.Runtime.Prefs.SetFloat(PrefKeys.KeySteerRate.Key, rate);
            f.Runtime.InputSource = input => input.SetKey(Key.D, true);
            f.Step(10);
            return f.Hub.Horizontal;
        }

        var slow = TurnAfterTenSteps(1f);
        Assert.True(slow > 0f);
        Assert.Equal(2f * slow, TurnAfterTenSteps(2f), 4);
    }
}
