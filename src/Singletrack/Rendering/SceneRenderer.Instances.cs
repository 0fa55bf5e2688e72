/*
 * Draws each instanced renderer's visible copies in at most two batches, near ones with the full
 * mesh and far ones with the cheaper one. DrawInstanced fetches the renderer's cached InstanceSet
 * through SetFor, has Cull fill its Near and Far arrays for this frame, and passes them to
 * DrawInstances. The arrays are overwritten on each cull, so a set must be drawn before it is
 * culled again. The eye, frustum and cull distance must already be set for the frame.
 */
using System.Runtime.CompilerServices;
using Raylib_cs;
using Singletrack.Engine.Rendering;

namespace Singletrack.Rendering;

/// <summary>Instanced props: culled per instance by distance and view, near ones full, far ones cheap.</summary>
internal sealed partial class SceneRenderer
{
    private readonly ConditionalWeakTable<InstancedMeshRenderer, InstanceSet> instanceSets = [];

    private void DrawInstanced(RenderSettings settings)
    {
        foreach (var r in instanced)
        {
            if (r.Instances.Count == 0)
                continue;
            var set = SetFor(r);
            var drawDistance = MathF.Min(r.DrawDistance * settings.DetailDistance, cullDistance);
            // Without a cheaper mesh the limit squares to infinity in Cull, so every visible
            // instance lands in Near and none is lost.
            var lodDistance = r.LodMesh != null ? r.LodDistance * settings.DetailDistance : float.MaxValue;
            Cull(set, drawDistance, lodDistance);
            var material = r.Material;
            instancedShader.SetTint(material?.Color ?? Engine.Rendering.Color.White);
            instancedShader.SetUnlit(material?.Unlit ?? false);
            DrawInstances(r.Mesh!, set.Near, set.NearCount);
            if (r.LodMesh != null)
                DrawInstances(r.LodMesh, set.Far, set.FarCount);
        }

        instancedShader.SetUnlit(false);
    }

    private InstanceSet SetFor(InstancedMeshRenderer r)
    {
        // The list is compared by reference, so assigning a new list or changing the mesh's bounds
        // rebuilds the matrices and spheres; otherwise they are reused.
        if (instanceSets.TryGetValue(r, out var set) && ReferenceEquals(set.Source, r.Instances) && set.MeshBounds == r.Mesh!.Bounds)
            return set;
        set = new InstanceSet(r.Instances, r.Mesh!.Bounds);
        instanceSets.AddOrUpdate(r, set);
        return set;
    }

    private void Cull(InstanceSet set, float drawDistance, float lodDistance)
    {
        int near = 0, far = 0;
        var centers = set.Centers;
        var radii = set.Radii;
        var lodSq = lodDistance * lodDistance;
        for (var i = 0; i < centers.Length; i++)
        {
            var d = centers[i] - eye;
            var distSq = d.LengthSquared();
            // The radius widens the limit so a prop stays until its whole sphere is beyond it:
            // distance 100 and radius 5 keep centres up to 105 away, tested as 11025 against the
            // squared distance.
            var reach = drawDistance + radii[i];
            if (distSq > reach * reach || !frustum.Intersects(centers[i], radii[i]))
                continue;
            if (distSq < lodSq)
            {
                set.NearOrder[near] = distSq;
                set.Near[near++] = set.Transposed[i];
            }
            else
            {
                set.FarOrder[far] = distSq;
                set.Far[far++] = set.Transposed[i];
            }
        }

        // Nearest first: the depth test then skips the hidden parts of the trees behind before shading them.
        Array.Sort(set.NearOrder, set.Near, 0, near);
        // Sorting covers the filled front of the arrays; entries past the count are left over from
        // earlier frames and are not drawn.
        Array.Sort(set.FarOrder, set.Far, 0, far);
        set.NearCount = near;
        set.FarCount = far;
    }

    private unsafe void DrawInstances(Engine.Rendering.Mesh mesh, System.Numerics.Matrix4x4[] transforms, int count)
    {
        if (count == 0)
            return;
        var gpu = meshes.Get(mesh);
        if (gpu == null)
            return;
        // The array is pinned because the native draw call reads the matrices through a raw
        // pointer.
        fixed (System.Numerics.Matrix4x4* p = transforms)
        {
            foreach (var part in gpu.Parts)
                Raylib.DrawMeshInstanced(part, instancedShader.Material, p, count);
        }

        // Triangles are counted per instance: a mesh of 200 drawn 30 times adds 6000.
        Stats.AddDraw(gpu.Triangles * count, gpu.Parts.Length);
    }
}
