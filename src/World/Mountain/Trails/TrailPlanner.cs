using System.Numerics;

namespace Singletrack.World.Mountain;

/// <summary>
/// Lays a trail's course over the ground: out of the trailhead the way it faces, then down the fall line
/// with swings from side to side, and across steep slopes in traverses joined by hairpins so the grade
/// stays near the class's target. Water and the edge of the map push the course away.
/// </summary>
internal static class TrailPlanner
{
    private const float StraightOut = 14f;

    public static List<Vector2> Plan(HeightGrid grid, Pose trailhead, TrailStyle style, float length, int seed, CourseCloud others)
    {
        var rng = new Random(seed);
        var phase = (float)(rng.NextDouble() * MathF.Tau);
        var pos = new Vector2(trailhead.Position.X, trailhead.Position.Z);
        var heading = new Vector2(trailhead.Forward.X, trailhead.Forward.Z);
        var dir = heading;
        var points = new List<Vector2> { pos };
        var side = 0;
        var traverseLeft = 0f;
        var maxTurn = 1f / style.MinTurnRadius;
        var general = heading;
        var steps = (int)MathF.Ceiling(length);
        for (var s = 1; s <= steps; s++)
        {
            Vector2 desired;
            if (s < StraightOut)
            {
                desired = heading;
            }
            else
            {
                var (gx, gz) = grid.Gradient(pos.X, pos.Y, 9f);
                var slope = MathF.Sqrt((gx * gx) + (gz * gz));
                var fall = slope > 1e-4f ? new Vector2(-gx, -gz) / slope : dir;
                var wiggle = style.Wiggle * MathF.Sin((MathF.Tau * s / style.WigglePeriod) + phase) * (MathF.PI / 180f);
                if (slope > style.TargetGrade * 1.15f)
                {
                    var across = MathF.Min(MathF.Acos(style.TargetGrade / slope), 75f * (MathF.PI / 180f));
                    if (side == 0)
                        side = SignedAngle(fall, dir) >= 0f ? 1 : -1;
                    desired = Rotate(fall, (side * across) + (0.25f * wiggle));
                    traverseLeft -= 1f;
                    if (traverseLeft <= 0f)
                    {
                        if (s > StraightOut + 2f)
                            side = -side;
                        traverseLeft = 40f + (float)(rng.NextDouble() * 40f);
                    }
                }
                else if (slope < 0.03f)
                {
                    desired = Rotate(dir, 0.15f * wiggle * maxTurn);
                    side = 0;
                }
                else
                {
                    desired = Rotate(fall, wiggle);
                    side = 0;
                }

                desired = Vector2.Normalize(desired + (2.5f * Push(grid, pos)) + (6f * AwayFromItself(points, pos)) + (2f * AwayFromOtherTrailheads(trailhead, pos)) + (6f * others.Away(pos, 22f)));
                if (steps - s < 70)
                    desired = DryWay(grid, pos, desired);

                // No loops: the course never turns back against where it has been heading lately.
                var off = SignedAngle(general, desired);
                const float MaxOff = 105f * (MathF.PI / 180f);
                if (MathF.Abs(off) > MaxOff)
                    desired = Rotate(general, MathF.Sign(off) * MaxOff);
            }

            var turn = Math.Clamp(SignedAngle(dir, desired), -maxTurn, maxTurn);
            dir = Vector2.Normalize(Rotate(dir, turn));
            pos += dir;
            points.Add(pos);
            general = Vector2.Normalize((general * 0.985f) + (dir * 0.015f));
        }

        // A trail never finishes in the water: cut it back to dry ground.
        while (points.Count > length / 2 && OnWater(grid, points[^1], 4f))
            points.RemoveAt(points.Count - 1);
        return points;
    }

    /// <summary>Rotates a level (x, z) vector clockwise seen from above, the way headings grow.</summary>
    public static Vector2 Rotate(Vector2 v, float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2((v.X * cos) + (v.Y * sin), (v.Y * cos) - (v.X * sin));
    }

    /// <summary>Angle in radians that turns <paramref name="from"/> onto <paramref name="to"/>, positive clockwise from above.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to) =>
        MathF.Atan2((from.Y * to.X) - (from.X * to.Y), Vector2.Dot(from, to));

    // A push away from the course's own earlier stretches, so it never crosses or circles itself.
    private static Vector2 AwayFromItself(List<Vector2> points, Vector2 pos)
    {
        const float Reach = 26f;
        var push = Vector2.Zero;
        for (var i = 0; i < points.Count - 40; i += 3)
            push += Away(pos, points[i], Reach);
        return push;
    }

    // Other trails start at fixed heights: a course keeps clear of their trailheads.
    private static Vector2 AwayFromOtherTrailheads(Pose own, Vector2 pos)
    {
        var push = Vector2.Zero;
        var start = new Vector2(own.Position.X, own.Position.Z);
        foreach (var head in TrailheadTable.All)
        {
            var p = new Vector2(head.Position.X, head.Position.Z);
            if (head.Name != own.Name && Vector2.Distance(p, start) > 40f)
                push += Away(pos, p, 28f);
        }

        return push;
    }

    // Near its finish a trail turns away from water ahead, so it ends on dry ground.
    private static Vector2 DryWay(HeightGrid grid, Vector2 pos, Vector2 desired)
    {
        ReadOnlySpan<float> turns = [0f, 0.45f, -0.45f, 0.9f, -0.9f, 1.35f, -1.35f];
        foreach (var t in turns)
        {
            var d = Rotate(desired, t);
            if (!OnWater(grid, pos + (d * 10f), 5f))
                return d;
        }

        return desired;
    }

    private static bool OnWater(HeightGrid grid, Vector2 p, float margin)
    {
        var (x0, x1, z0, z1) = grid.CellsAround(p.X, p.Y, margin);
        for (var iz = z0; iz <= z1; iz++)
        {
            for (var ix = x0; ix <= x1; ix++)
            {
                if (grid.Water[(iz * grid.Samples) + ix])
                    return true;
            }
        }

        return false;
    }

    // Away from the lake, the pond and the edge of the map.
    private static Vector2 Push(HeightGrid grid, Vector2 pos)
    {
        var push = Vector2.Zero;
        const float Margin = 90f;
        var minX = grid.OriginX + Margin;
        var maxX = grid.OriginX + TerrainLayout.Size - Margin;
        var minZ = grid.OriginZ + Margin;
        var maxZ = grid.OriginZ + TerrainLayout.Size - Margin;
        if (pos.X < minX)
            push.X += (minX - pos.X) / Margin;
        if (pos.X > maxX)
            push.X -= (pos.X - maxX) / Margin;
        if (pos.Y < minZ)
            push.Y += (minZ - pos.Y) / Margin;
        if (pos.Y > maxZ)
            push.Y -= (pos.Y - maxZ) / Margin;
        push += Away(pos, new Vector2(WaterTable.LakeCentre.X, WaterTable.LakeCentre.Z), WaterTable.LakeRadius + 40f);
        push += Away(pos, WaterTable.PondCentre, WaterTable.PondRadius + 30f);
        push += Away(pos, ParkingLotArea.SkillsCentre, ParkingLotArea.SkillsHalfSize * 1.8f);
        push += Away(pos, ParkingLotArea.Centre, ParkingLotArea.HalfSize.X * 1.6f);
        return push;
    }

    private static Vector2 Away(Vector2 pos, Vector2 centre, float reach)
    {
        var d = pos - centre;
        var len = d.Length();
        return len >= reach || len < 1e-3f ? Vector2.Zero : d / len * (2f * (reach - len) / reach);
    }
}
