using Singletrack.Engine;
using Singletrack.Engine.UI;
using Singletrack.Game.App;

namespace Singletrack.World.Menus;

/// <summary>Shows the stored player name in its field when the screen opens.</summary>
internal sealed class PlayerNameField : Behaviour
{
    public InputField? Field;

    protected override void Start() => Field?.SetTextWithoutNotify(Game.Timing.PlayerName.Clean(PrefKeys.PlayerName.Get(Runtime!.Prefs)));
}
