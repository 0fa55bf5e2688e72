/*
 * Checks how a Joystick turns finger positions into Horizontal and Vertical readings and where it
 * draws its knob. Every test gets its stick from the Stick helper and moves fingers in window
 * pixels, while knob positions are in canvas units. With 200 pixels showing 300 units, a pixel is
 * 1.5 units.
 */
using System.Numerics;
using Singletrack.Engine.UI;

namespace Singletrack.Engine.Tests.UI;

public sealed class JoystickTests
{
    // A 300-unit stick in the middle of a 1280 x 720 window: 200 pixels across, 100 pixels of radius.
    private static UiFixture Stick(out Joystick stick)
    {
        // A lambda cannot capture an out parameter, so the stick goes through a local first.
        Joystick s = null!;
        var f = new UiFixture(scene => s = UiFactory.CreateJoystick(UiFactory.CreateCanvas(scene, "HUD").SceneObject, "Stick", 300), 1280, 720);
        stick = s;
        return f;
    }

    /// <summary>
    /// Readings are the offset divided by the 100 pixel radius, with Y flipped. The dead zone goes
    /// by distance: (6, -6) is about 8.5 pixels out and reads zero. Outside it the value is not
    /// rescaled, so 50 pixels give 0.5. The offset (300, 300) keeps its direction and is shortened
    /// to length 1.
    /// </summary>
    [Theory]
    [InlineData(50, 0, 0.5f, 0f)]
    [InlineData(0, -50, 0f, 0.5f)] // up on the screen is positive
    [InlineData(300, 0, 1f, 0f)] // beyond the rim clamps to the unit circle
    [InlineData(300, 300, 0.7071f, -0.7071f)]
    [InlineData(9, 0, 0f, 0f)] // inside the 10% dead zone
    [InlineData(6, -6, 0f, 0f)]
    public void Values_follow_the_finger_with_a_dead_zone(float dx, float dy, float h, float v)
    {
        using var f = Stick(out var stick);
        var centre = new Vector2(640, 360);
        f.Down(centre);
        f.Move(centre + new Vector2(dx, dy));
        Assert.Equal(h, stick.Horizontal, 3);
        Assert.Equal(v, stick.Vertical, 3);
    }

    [Fact]
    public void Release_reads_exactly_zero_and_the_knob_recentres()
    {
        using var f = Stick(out var stick);
        f.Down(new Vector2(640, 360));
        f.Move(new Vector2(700, 300));
        Assert.NotEqual(0f, stick.Horizontal);
        Assert.NotEqual(Vector2.Zero, stick.Handle!.AnchoredPosition);
        f.Up();
        Assert.Equal(0f, stick.Horizontal);
        Assert.Equal(0f, stick.Vertical);
        Assert.Equal(Vector2.Zero, stick.Handle.AnchoredPosition);
    }

    [Fact]
    public void A_finger_that_slides_off_keeps_the_stick_and_other_fingers_do_not_steal_it()
    {
        using var f = Stick(out var stick);
        f.Down(new Vector2(640, 360), 1);
        f.Move(new Vector2(1200, 360), 1); // far outside the stick
        Assert.Equal(1f, stick.Horizontal, 3);
        // Had this finger taken over, 40 pixels left of the centre would read -0.4.
        f.Down(new Vector2(600, 360), 2); // a second finger on the same stick
        Assert.Equal(1f, stick.Horizontal, 3);
        f.Up(2);
        Assert.True(stick.IsHeld);
        f.Up(1);
        Assert.False(stick.IsHeld);
    }

    [Fact]
    public void The_knob_shows_a_value_fed_from_the_keyboard_without_changing_the_reading()
    {
        using var f = Stick(out var stick);
        // Only the knob follows DisplayValue: -1 puts it a full radius down, at -150 units, while
        // Vertical stays 0.
        stick.DisplayValue = new Vector2(0f, -1f);
        f.Frame();
        Assert.Equal(0f, stick.Vertical);
        Assert.Equal(new Vector2(0, -150), stick.Handle!.AnchoredPosition);
        // 50 pixels right of the centre is half the radius, so the knob moves to 0.5 * 150 = 75
        // units.
        f.Down(new Vector2(690, 360));
        Assert.Equal(new Vector2(75, 0), stick.Handle.AnchoredPosition); // a finger overrides the display
    }
}
