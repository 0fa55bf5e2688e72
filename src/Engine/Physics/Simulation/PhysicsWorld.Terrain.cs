/*
 * Gives a terrain a static body and one proxy in the dynamic tree instead of shapes. The proxy
 * holds a reserved block of ids, through which ColliderOf traces a shape id back to its terrain.
 */
using Jitter2.Dynamics;
using Singletrack.Engine.Terrain;

namespace Singletrack.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<TerrainCollider> terrains = [];

    private void BuildTerrain(TerrainCollider c)
    {
        // Without data nothing is built; Proxy stays null, which DestroyTerrain and
        // TerrainColliderOf both allow for.
        if (c.Data is not { } data)
            return;
        var jb = world.CreateRigidBody();
        jb.MotionType = MotionType.Static;
        jb.Tag = c;
        jb.Friction = c.Friction;
        jb.Restitution = c.Restitution;
        c.StaticBody = jb;
        var proxy = new TerrainCollisionProxy(data, c, jb, Jitter2.World.RequestId(TerrainCollisionProxy.IdCount(data)));
        c.Proxy = proxy;
        world.DynamicTree.AddProxy(proxy, false);
        terrains.Add(c);
    }

    private void DestroyTerrain(TerrainCollider c)
    {
        if (c.Proxy is { } proxy)
            world.DynamicTree.RemoveProxy(proxy);
        c.Proxy = null;
        terrains.Remove(c);
    }

    private Collider? TerrainColliderOf(ulong id)
    {
        foreach (var t in terrains)
        {
            if (t.Proxy is { } p && p.OwnsId(id))
                return t;
        }

        return null;
    }
}
