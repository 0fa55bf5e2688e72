using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;

namespace Singletrack.Game.Camera;

// Trees and boulders are drawn many to a list, and their trunks are bare capsules. A plant in the way of the
// ride camera leaves its list for as long as it is faded and a see-through stand-in of it is drawn instead.
public sealed partial class fadeOBJECT
{
    // A plant stands where its capsule's foot is: this close, the instance and the capsule are one plant.
    private const float SamePlant = 0.05f;

    private readonly Dictionary<Vector3, (InstancedMeshRenderer Set, int Index)?> plantsAt = [];
    private readonly Dictionary<(InstancedMeshRenderer Set, int Index), (SceneObject StandIn, float Seen)> fadedPlants = [];
    private readonly Dictionary<InstancedMeshRenderer, IReadOnlyList<Matrix4x4>> fullLists = [];

    /// <summary>Plants drawn see-through now because they stood between the ride camera and the rider.</summary>
    public int PlantsFadedInTheWay => fadedPlants.Count;

    // The instance drawn for a bare trunk at this foot, remembered either way, as trunks are met again.
    private void FadePlant(Vector3 foot)
    {
        if (!plantsAt.TryGetValue(foot, out var plant))
            plantsAt[foot] = plant = FindPlant(foot);
        if (plant is { } key)
            FadeInstance(key);
    }

    // One instance of a list, drawn see-through by a stand-in while it stays in the way.
    private void FadeInstance((InstancedMeshRenderer Set, int Index) key)
    {
        if (fadedPlants.TryGetValue(key, out var known))
        {
            fadedPlants[key] = (known.StandIn, clock);
            return;
        }

        var (set, index) = key;
        if (set.Mesh == null || set.Material == null)
            return;
        var full = fullLists.TryGetValue(set, out var kept) ? kept : fullLists[set] = set.Instances;
        Matrix4x4.Decompose(full[index], out var scale, out var rotation, out var position);
        var standIn = Scene.CreateObject("Faded Plant", position, rotation);
        standIn.Transform.LocalScale = scale;
        var seeThrough = set.Material.Clone();
        seeThrough.Transparent = true;
        seeThrough.Color = set.Material.Color.WithAlpha(InTheWayAlpha);
        standIn.AddComponent(new MeshRenderer { Mesh = set.Mesh, Material = seeThrough, CastShadows = false });
        fadedPlants[key] = (standIn, clock);
        Relist(set);
    }

    private void RestorePlants()
    {
        foreach (var (key, (standIn, seen)) in fadedPlants)
        {
            if (clock - seen <= InTheWayHold)
                continue;
            Scene.Destroy(standIn);
            fadedPlants.Remove(key);
            Relist(key.Set);
        }
    }

    // A renderer's list is replaced whole (it caches what it was given): the full list less the faded plants.
    private void Relist(InstancedMeshRenderer set)
    {
        var full = fullLists[set];
        var hidden = fadedPlants.Keys.Where(k => k.Set == set).Select(k => k.Index).ToHashSet();
        if (hidden.Count == 0)
        {
            set.Instances = full;
            fullLists.Remove(set);
            return;
        }

        set.Instances = [.. full.Where((_, i) => !hidden.Contains(i))];
    }

    private (InstancedMeshRenderer, int)? FindPlant(Vector3 foot)
    {
        foreach (var set in Scene.FindComponents<InstancedMeshRenderer>())
        {
            var list = fullLists.TryGetValue(set, out var full) ? full : set.Instances;
            for (var i = 0; i < list.Count; i++)
            {
                if (Vector3.DistanceSquared(list[i].Translation, foot) < SamePlant * SamePlant)
                    return (set, i);
            }
        }

        return null;
    }
}
