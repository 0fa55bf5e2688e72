using Singletrack.Engine;
using Singletrack.Engine.UI;

namespace Singletrack.World.Hud;

/// <summary>Gives a splash's button the keyboard and pad focus as the splash comes up, so Enter or A closes it.</summary>
public sealed class SplashFocus : Behaviour
{
    public Selectable? Button;

    protected override void OnEnable()
    {
        if (Button != null)
            Scene.Runtime.Ui.EventSystem?.SetSelected(Button);
    }
}
