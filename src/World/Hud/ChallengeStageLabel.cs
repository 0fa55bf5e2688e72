using Singletrack.Engine;
using Singletrack.Engine.UI;
using Singletrack.Game.App;
using Singletrack.Game.Timing;

namespace Singletrack.World.Hud;

/// <summary>Names the challenge's stage from the store, so a stage reached while the map is open shows at once.</summary>
public sealed class ChallengeStageLabel : Behaviour
{
    public Label? Label;

    /// <summary>The stage as the box words it.</summary>
    public static string StageText(Engine.Storage.PrefStore prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        if (PrefKeys.FinishKotm.IsOn(prefs))
            return "Crowned";
        return PrefKeys.AcceptKotm.IsOn(prefs) ? "Chasing GOAT times" : "Lead every trail";
    }

    protected override void LateUpdate()
    {
        if (Label != null)
            Label.Text = StageText(Scene.Runtime.Prefs);
    }
}
