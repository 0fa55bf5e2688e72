using System.Collections;
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Game.Controls;

namespace Singletrack.Game.Camera;

/// <summary>
/// While the drone camera is on, makes a rock overhang or bridge between the camera and the rider
/// see-through for ten seconds of game time; behind the ride camera, whatever stands between it and the
/// rider is see-through for as long as it does.
/// </summary>
public sealed partial class fadeOBJECT : Behaviour
{
    public camSwitch? camSwitchLINK;

    /// <summary>The rider's transform the ray aims at.</summary>
    public Transform? myRider;

    /// <summary>Layers the ray may hit.</summary>
    public int fadeObjectMASK = ~0;

    protected override void FixedUpdate()
    {
        if (myRider == null)
            return;
        RestoreOutOfTheWay();
        if (camSwitchLINK?.followCamON != true)
        {
            FadeInTheWay(myRider.Position);
            return;
        }

        var from = Transform.Position;
        var offset = myRider.Position - from;
        var direction = offset.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(offset);
        if (!Scene.Physics.Raycast(from, direction, out var hit, float.PositiveInfinity, fadeObjectMASK))
            return;
        var name = hit.SceneObject.Name;
        if (name != "Rock Overhang" && name != "Bridges-SummitRoad")
            return;
        var material = hit.SceneObject.GetComponent<MeshRenderer>()?.Material;
        if (material != null)
            StartSequence(SeeThrough(material));
    }

    // Each hit fades on its own: several may act on one material, each restoring it ten seconds after it faded it.
    private static IEnumerator SeeThrough(Material material)
    {
        var remembered = material.Color;
        material.Transparent = true;
        material.Color = remembered.WithAlpha(0.5f);
        yield return Wait.Seconds(10f);
        material.Transparent = false;
        material.Color = remembered.WithAlpha(1f);
    }
}
