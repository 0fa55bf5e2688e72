using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Physics;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.Terrain;
using Singletrack.World.Bike;

namespace Singletrack.World.Fixtures;

/// <summary>Small building blocks for test scenes: ground slabs, slopes, ramps and trigger boxes.</summary>
public static class FixtureGround
{
    /// <summary>A flat slab whose top surface is at <paramref name="topY"/>, spanning the given X and Z ranges.</summary>
    public static SceneObject Flat(Scene scene, string name, float topY, float minX, float maxX, float minZ, float maxZ)
    {
        var size = new Vector3(maxX - minX, 1f, maxZ - minZ);
        var centre = new Vector3((minX + maxX) * 0.5f, topY - 0.5f, (minZ + maxZ) * 0.5f);
        return Slab(scene, name, centre, Quaternion.Identity, size);
    }

    /// <summary>A 100 m square of flat ground around the origin, its top at 0: room to drop onto, land or stop.</summary>
    public static SceneObject Pad(Scene scene) => Flat(scene, "ground", 0f, -50f, 50f, -50f, 50f);

    /// <summary>
    /// A straight ramp along +Z from (startZ, startY) to (endZ, endY), <paramref name="width"/> wide and
    /// centred on <paramref name="centreX"/>; its top surface joins the two heights.
    /// </summary>
    public static SceneObject Ramp(Scene scene, string name, float centreX, float width, float startZ, float startY, float endZ, float endY, float thickness = 1f)
    {
        var run = endZ - startZ;
        var rise = endY - startY;
        var length = MathF.Sqrt((run * run) + (rise * rise));

        // Positive pitch turns the front down, so a descending ramp has a positive angle.
        var pitch = MathF.Atan2(-rise, run);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch);
        var topMid = new Vector3(centreX, (startY + endY) * 0.5f, (startZ + endZ) * 0.5f);
        var down = Vector3.Transform(-Vector3.UnitY, rotation);
        return Slab(scene, name, topMid + (down * (thickness * 0.5f)), rotation, new Vector3(width, thickness, length));
    }

    /// <summary>
    /// A height-map terrain over [minX, maxX] x [minZ, maxZ] at the given grid spacing, its heights from
    /// a function of world X and Z.
    /// </summary>
    public static SceneObject Terrain(Scene scene, string name, float minX, float maxX, float minZ, float maxZ, float spacing, Func<float, float, float> height)
    {
        ArgumentNullException.ThrowIfNull(height);
        var nx = (int)MathF.Round((maxX - minX) / spacing) + 1;
        var nz = (int)MathF.Round((maxZ - minZ) / spacing) + 1;
        var heights = new float[nx * nz];
        for (var z = 0; z < nz; z++)
        {
            for (var x = 0; x < nx; x++)
                heights[(z * nx) + x] = height(minX + (x * spacing), minZ + (z * spacing));
        }

        var data = new TerrainData(nx, nz, heights, new Vector3(minX, 0f, minZ), (nx - 1) * spacing, (nz - 1) * spacing);
        var obj = scene.CreateObject(name);
        obj.Tag = "Ground";
        obj.AddComponent<TerrainCollider>().Data = data;
        obj.AddComponent<TerrainRenderer>().Data = data;
        return obj;
    }

    /// <summary>A solid block, for walls and steps.</summary>
    public static SceneObject Block(Scene scene, string name, Vector3 centre, Vector3 size) =>
        Slab(scene, name, centre, Quaternion.Identity, size);

    /// <summary>A trigger box with a tag, for crash boxes and water.</summary>
    public static SceneObject Trigger(Scene scene, string name, string tag, Vector3 centre, Vector3 size)
    {
        var obj = scene.CreateObject(name, centre, Quaternion.Identity);
        obj.Tag = tag;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = PlaceholderMeshes.Box(name, size, Vector3.Zero);
        renderer.Material = new Material(name, tag == "Pond" ? new Color(0.2f, 0.4f, 0.8f, 0.6f) : new Color(0.9f, 0.1f, 0.1f, 0.4f)) { Transparent = true };
        return obj;
    }

    private static SceneObject Slab(Scene scene, string name, Vector3 centre, Quaternion rotation, Vector3 size)
    {
        var obj = scene.CreateObject(name, centre, rotation);
        obj.Tag = "Ground";
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.Material = new PhysicMaterial { DynamicFriction = 0.7f, StaticFriction = 0.8f };
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = PlaceholderMeshes.Box(name, size, Vector3.Zero);
        renderer.Material = new Material("dirt", new Color(0.45f, 0.35f, 0.22f));
        return obj;
    }
}
