/*
 * Turns one trail's features into placed props, rock matrices and crash points. Build places the
 * sign, then walks the features, sending bridges and slabs to Deck and rock gardens to Garden, and
 * last has CliffFeet compare the centre line with the terrain. One Random made from the seed runs
 * through the gardens in feature order, so that order and the order of draws decide where each
 * rock lands.
 */
using System.Numerics;
using Singletrack.Engine;

namespace Singletrack.World.Mountain;

/// <summary>
/// What a trail carries besides its tread: the trailhead sign, wooden bridges, rock slabs and the rocks of its
/// rock gardens. Built from the trail's features, once per trail.
/// </summary>
public sealed class TrailDressing
{
    private TrailDressing(List<PropPlacement> props, List<Matrix4x4> gardenRocks, List<Vector3> crashZones)
    {
        Props = props;
        GardenRocks = gardenRocks;
        CrashZones = crashZones;
    }

    /// <summary>Foot of each drop beside the trail deep enough that going over the edge is a certain crash.</summary>
    public IReadOnlyList<Vector3> CrashZones { get; }

    public IReadOnlyList<PropPlacement> Props { get; }

    /// <summary>World matrices of the loose rocks beside the rock gardens.</summary>
    public IReadOnlyList<Matrix4x4> GardenRocks { get; }

    internal static TrailDressing Build(TrailCourse trail, Singletrack.Engine.Terrain.TerrainData terrain, int seed)
    {
        var props = new List<PropPlacement>();
        var rocks = new List<Matrix4x4>();
        var rng = new Random(seed);
        var c = trail.CentreLine;
        // The heading turned a quarter turn on the ground: (0, 0, 1) gives (1, 0, 0). Index 2 is
        // read without a check, so the centre line needs at least three points.
        var side = new Vector3(trail.DirectionAt(2).Z, 0f, -trail.DirectionAt(2).X);
        var signAt = c[2] + (side * (trail.HalfWidthAt(2) + 1.2f));
        // The zero box size makes IsSolid false, so the sign is scenery only.
        props.Add(new PropPlacement($"{trail.Name} Sign", PropMeshes.Sign, signAt, EngineMath.FromEuler(0f, trail.HeadingAt(2), 0f), "Untagged", Vector3.Zero, Vector3.Zero));
        foreach (var f in trail.Features)
        {
            switch (f.Kind)
            {
                // Spans step by six centre-line points: Start 10 and End 23 give decks starting at
                // 10, 16 and 22 with Lengths 6, 6 and 1.
                case FeatureKind.Bridge:
                    // Long bridges follow the trail's bends in straight spans of a few metres.
                    for (var s = f.Start; s < f.End; s += 6)
                        props.Add(Deck(trail, f with { Start = s, Length = Math.Min(6, f.End - s) }, "Bridge", "Wood", true));
                    break;
                case FeatureKind.RockSlab:
                    props.Add(Deck(trail, f, "Rock Slab", "Rocks", false));
                    break;
                case FeatureKind.RockGarden:
                    Garden(trail, f, rng, rocks);
                    break;
            }
        }

        return new TrailDressing(props, rocks, CliffFeet(trail, terrain));
    }

    // A straight deck from the feature's first point to its last, its top a few centimetres over the tread.
    private static PropPlacement Deck(TrailCourse trail, TrailFeature f, string name, string tag, bool rails)
    {
        var c = trail.CentreLine;
        var a = c[f.Start] + new Vector3(0f, 0.04f, 0f);
        // End may lie past the last point, so it is clamped to stay inside the list.
        var b = c[Math.Min(c.Count - 1, f.End)] + new Vector3(0f, 0.04f, 0f);
        var along = b - a;
        var length = along.Length();
        var yaw = MathF.Atan2(along.X, along.Z) * EngineMath.Rad2Deg;
        // A climb gives a negative pitch: rising 1 over a length of 10 is about -5.7 degrees. The
        // small floor avoids dividing by zero when both ends coincide.
        var pitch = -MathF.Asin(along.Y / MathF.Max(length, 1e-3f)) * EngineMath.Rad2Deg;
        var width = (trail.Style.HalfWidth * 2f) + 0.6f;
        var mesh = tag == "Wood" ? PropMeshes.BridgeDeck(length, width, rails) : PropMeshes.RockSlab(length, width);
        var thickness = tag == "Wood" ? 0.2f : 0.6f;
        // The pose sits at the deck's start and top surface, so the box centre is half a length
        // forward and half a thickness down.
        return new PropPlacement(
            $"{trail.Name} {name} {f.Start}",
            mesh,
            a,
            EngineMath.FromEuler(pitch, yaw, 0f),
            tag,
            new Vector3(0f, -thickness * 0.5f, length * 0.5f),
            new Vector3(width, thickness, length));
    }

    private static List<Vector3> CliffFeet(TrailCourse trail, Singletrack.Engine.Terrain.TerrainData terrain)
    {
        const float Out = 9f;
        const float Drop = 7f;
        var feet = new List<Vector3>();
        var c = trail.CentreLine;
        for (var i = 10; i < c.Count; i += 6)
        {
            var dir = trail.DirectionAt(i);
            var side = new Vector3(dir.Z, 0f, -dir.X);
            foreach (var s in new[] { -1f, 1f })
            {
                var p = c[i] + (side * s * (trail.HalfWidthAt(i) + Out));
                var ground = terrain.GetHeight(p.X, p.Z);
                // The drop is measured from the centre line, not the tread's edge: a trail at 50
                // over ground at 42 counts, over ground at 43 it does not.
                if (c[i].Y - ground > Drop && !feet.Any(f => Vector3.DistanceSquared(f, p) < 100f))
                    feet.Add(new Vector3(p.X, ground + 1f, p.Z));
            }
        }

        return feet;
    }

    private static void Garden(TrailCourse trail, TrailFeature f, Random rng, List<Matrix4x4> rocks)
    {
        var c = trail.CentreLine;
        for (var i = f.Start; i < f.End && i < c.Count; i += 2)
        {
            var dir = trail.DirectionAt(i);
            var side = new Vector3(dir.Z, 0f, -dir.X);
            // Four draws per rock, in the order side, offset, scale, spin; adding or moving one
            // changes the rocks after it.
            var s = rng.Next(2) == 0 ? -1f : 1f;
            // Keeps the rock's origin 0.4 to 1.9 beyond the tread's edge.
            var offset = trail.HalfWidthAt(i) + 0.4f + ((float)rng.NextDouble() * 1.5f);
            var p = c[i] + (side * s * offset) - new Vector3(0f, 0.1f, 0f);
            var scale = 0.5f + ((float)rng.NextDouble() * 0.7f);
            // Translation comes last so the rock scales and spins about its own origin, not the
            // world's.
            rocks.Add(Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY((float)rng.NextDouble() * MathF.Tau) * Matrix4x4.CreateTranslation(p));
        }
    }
}
