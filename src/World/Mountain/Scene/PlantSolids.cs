using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Physics;

namespace Singletrack.World.Mountain;

/// <summary>
/// Makes every trunk and boulder the rider can reach solid without a body for each of the forest's tens of
/// thousands: the plants sit in a grid, and a small pool of capsules is kept on the ones nearest the
/// followed object, moved as it rides.
/// </summary>
public sealed class PlantSolids : Behaviour
{
    /// <summary>Plants within this distance of the rider have a capsule, metres.</summary>
    public const float Reach = 14f;

    /// <summary>Capsules in the pool: more than a dense wood holds within reach.</summary>
    public const int PoolSize = 40;

    private const float Cell = 16f;
    private const int StepsBetweenLooks = 4;

    // Where a capsule waits while no plant needs it: far below the world.
    private static readonly Vector3 Parked = new(0f, -10000f, 0f);

    private readonly Dictionary<(int, int), List<int>> grid = [];
    private readonly List<(Vector3 Base, float Radius, float Height)> solids = [];
    private readonly CapsuleCollider[] pool = new CapsuleCollider[PoolSize];
    private readonly int[] held = new int[PoolSize];
    private readonly HashSet<int> wanted = [];
    private int steps;

    /// <summary>The object whose surroundings are kept solid: the bike.</summary>
    public Transform? Follow { get; set; }

    /// <summary>Plants with a capsule now, for tests.</summary>
    public IEnumerable<Vector3> Solid => held.Where(i => i >= 0).Select(i => solids[i].Base);

    /// <summary>Adds a trunk or boulder: its foot, the capsule's radius and its height.</summary>
    public void Add(Vector3 foot, float radius, float height)
    {
        var key = KeyOf(foot);
        if (!grid.TryGetValue(key, out var list))
            grid[key] = list = [];
        list.Add(solids.Count);
        solids.Add((foot, radius, height));
    }

    protected override void Awake()
    {
        for (var i = 0; i < PoolSize; i++)
        {
            var o = Scene.CreateObject("Plant Solid", Parked, Quaternion.Identity, Transform);
            pool[i] = o.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 3f, Center = new Vector3(0f, 1.5f, 0f) });
            held[i] = -1;
        }
    }

    protected override void Start() => Follow ??= Scene.FindComponent<Game.Ride.bicycle_code>()?.Transform;

    protected override void FixedUpdate()
    {
        if (Follow == null || steps++ % StepsBetweenLooks != 0)
            return;
        Gather(Follow.Position);
        Place();
    }

    private void Gather(Vector3 at)
    {
        wanted.Clear();
        var (cx, cz) = KeyOf(at);
        var reach = (int)MathF.Ceiling(Reach / Cell);
        for (var x = cx - reach; x <= cx + reach; x++)
        {
            for (var z = cz - reach; z <= cz + reach; z++)
            {
                if (!grid.TryGetValue((x, z), out var list))
                    continue;
                foreach (var i in list)
                {
                    var d = solids[i].Base - at;
                    if ((d.X * d.X) + (d.Z * d.Z) <= Reach * Reach && wanted.Count < PoolSize)
                        wanted.Add(i);
                }
            }
        }
    }

    // Capsules already on a wanted plant stay; the others move to the wanted plants still without one.
    private void Place()
    {
        for (var s = 0; s < PoolSize; s++)
        {
            if (held[s] >= 0 && !wanted.Remove(held[s]))
                Park(s);
        }

        using var next = wanted.GetEnumerator();
        for (var s = 0; s < PoolSize && next.MoveNext(); s++)
        {
            while (s < PoolSize && held[s] >= 0)
                s++;
            if (s == PoolSize)
                break;
            var (foot, radius, height) = solids[next.Current];
            var c = pool[s];
            c.Radius = radius;
            c.Height = height;
            c.Center = new Vector3(0f, height * 0.5f, 0f);
            c.Transform.Position = foot;
            held[s] = next.Current;
        }
    }

    private void Park(int slot)
    {
        pool[slot].Transform.Position = Parked;
        held[slot] = -1;
    }

    private static (int, int) KeyOf(Vector3 p) => ((int)MathF.Floor(p.X / Cell), (int)MathF.Floor(p.Z / Cell));
}
