using Singletrack.Engine;
using Singletrack.Engine.Input;
using Singletrack.Engine.UI;

namespace Singletrack.World.Hud;

/// <summary>
/// A quest message's one control: while the message shows, Enter or the pad's A press it as a click
/// does, so a message never waits for a pointer. A press in the frame the message came up is left to
/// whatever the key meant before.
/// </summary>
internal sealed class QuestPrompt : Behaviour
{
    public Button? Control;

    private long shownFrame = -1;

    protected override void OnEnable() => shownFrame = Time.FrameCount;

    protected override void LateUpdate()
    {
        if (Control == null || !Control.IsActiveAndEnabled || Time.FrameCount == shownFrame)
            return;
        if (Scene.Runtime.Input.GetButtonDown(InputNames.Submit))
            Control.Press();
    }
}
