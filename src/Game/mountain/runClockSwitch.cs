using Singletrack.Engine;
using Singletrack.Game.Controls;
using Singletrack.Game.Timing;

namespace Singletrack.Game.Mountain;

/// <summary>
/// The open mountain's HUD shows the run clock only while a run is being timed (or tricks are scored):
/// riding freely there is no clock to read.
/// </summary>
public sealed class runClockSwitch : Behaviour
{
    public timerCode? timerCodeLINK;
    public mobileControls? mobileControlsLINK;

    protected override void LateUpdate()
    {
        var info = mobileControlsLINK?.UI_InfoCenter;
        if (info == null)
            return;
        var timed = timerCodeLINK is { goTime: true } or { goTricks: true };
        if (info.ActiveSelf != timed)
            info.SetActive(timed);
    }
}
