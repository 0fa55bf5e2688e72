using Singletrack.Engine;
using Singletrack.Engine.UI;

namespace Singletrack.Game.App;

/// <summary>A trail card can be chosen only while none of the lock screens over it shows.</summary>
public sealed class TrailCardGate : Behaviour
{
    public Button? Button;

    public List<SceneObject> Locks = [];

    protected override void Start() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        if (Button == null)
            return;
        var open = true;
        foreach (var l in Locks)
        {
            if (l.ActiveInHierarchy)
                open = false;
        }

        Button.Interactable = open;
    }
}
