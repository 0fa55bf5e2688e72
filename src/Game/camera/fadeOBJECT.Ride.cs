using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Physics;
using Singletrack.Engine.Rendering;

namespace Singletrack.Game.Camera;

// Behind the ride camera: a trunk, rock, post, bridge, canopy or bush between the lens and the rider is drawn see-through
// while it stands there and a moment after, each on a copy of its material so that the other objects
// sharing that material stay as they are. The ground is never faded.
public sealed partial class fadeOBJECT
{
    /// <summary>Alpha of an object faded in front of the ride camera.</summary>
    public const float InTheWayAlpha = 0.35f;

    /// <summary>Seconds of game time an object stays see-through after it last stood in the way.</summary>
    public const float InTheWayHold = 0.5f;

    private readonly Dictionary<MeshRenderer, (Material Own, float Seen)> faded = [];
    private float clock;

    /// <summary>Renderers drawn see-through now because they stood between the ride camera and the rider.</summary>
    public IEnumerable<MeshRenderer> FadedInTheWay => faded.Keys;

    private void FadeInTheWay(Vector3 rider)
    {
        var from = Transform.Position;
        var offset = rider - from;
        var distance = offset.Length();

        // Only what lies short of the rider: the ray stops before the bike, not at whatever is beyond it.
        if (distance > 0.5f)
        {
            foreach (var hit in Scene.Physics.RaycastAll(from, offset / distance, distance - 0.3f, fadeObjectMASK))
            {
                if (hit.Collider is TerrainCollider || hit.Transform.IsChildOf(myRider!))
                    continue;
                if (RendererOf(hit.SceneObject) is { } renderer)
                    Fade(renderer);
                else
                    FadePlant(hit.Transform.Position);
            }

            FadeFoliage(from, offset / distance, distance - 0.3f);
        }
    }

    // Every step, in either view, so that a switch to the drone leaves nothing see-through behind it.
    private void RestoreOutOfTheWay()
    {
        clock += Time.FixedDeltaTime;
        RestorePlants();

        // Entries are removed while the dictionary is walked, which it allows; nothing is copied each step.
        foreach (var (renderer, (own, seen)) in faded)
        {
            if (clock - seen <= InTheWayHold)
                continue;
            renderer.Material = own;
            faded.Remove(renderer);
        }
    }

    private void Fade(MeshRenderer renderer)
    {
        if (faded.TryGetValue(renderer, out var known))
        {
            faded[renderer] = (known.Own, clock);
            return;
        }

        if (renderer.Material is not { } own)
            return;
        var seeThrough = own.Clone();
        seeThrough.Transparent = true;
        seeThrough.Color = own.Color.WithAlpha(MathF.Min(own.Color.A, InTheWayAlpha));
        renderer.Material = seeThrough;
        faded[renderer] = (own, clock);
    }

    // The renderer drawn for a collider: on its own object, or on the object it is part of.
    private static MeshRenderer? RendererOf(SceneObject hit) =>
        hit.GetComponent<MeshRenderer>() ?? hit.Transform.Parent?.SceneObject.GetComponent<MeshRenderer>();
}
