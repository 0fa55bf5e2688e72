using Singletrack.Engine.Input;

namespace Singletrack.World.Tests.Menus;

/// <summary>The customise screen was once a bare sky with no way out but closing the window.</summary>
public sealed class CustomizeMenuTests
{
    [Theory]
    [InlineData(InputNames.Cancel)]
    [InlineData(InputNames.Submit)]
    public void Back_or_its_button_returns_to_the_start_screen(string button)
    {
        using var f = new MenuFixture("00 Customize");
        Assert.Equal("BackButton", f.Selected?.Name);
        f.Tap(button);
        Assert.Equal("00 Main Menu", f.Scene.Name);
    }
}
