using System.Collections;
using Singletrack.Engine;
using Singletrack.Game.App;

namespace Singletrack.Game.Skills;

/// <summary>
/// On a skills cone: its trigger volume sits at the tip, so it touches the ground only when the cone lies
/// over. Each touch asks the skills area, a second later, to restart the current course.
/// </summary>
public sealed class coneFall : PropTrigger
{
    public const string GroundTag = "Ground";

    /// <summary>Only the ground counts.</summary>
    public override void Touched(SceneObject touched)
    {
        ArgumentNullException.ThrowIfNull(touched);
        if (touched.CompareTag(GroundTag))
            StartSequence(ConeHIT());
    }

    public IEnumerator ConeHIT()
    {
        yield return Wait.Seconds(1f);
        PrefKeys.SkillsRestart.Set(Scene.Runtime.Prefs, 1);
    }
}
