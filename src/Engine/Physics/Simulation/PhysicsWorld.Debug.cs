/*
 * Builds the line list of the physics debug view. RecordWheel stores one ray per wheel while debug
 * drawing is on, and FillDebugLines later turns those rays, the collider bounds and Jitter's
 * current contacts into coloured segments. Each fill starts from an empty list and uses up the
 * stored rays, so wheels must be recorded again before the next fill.
 */
using System.Numerics;
using Singletrack.Engine.Rendering;

namespace Singletrack.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private static readonly Color ColliderColor = new(0.3f, 0.9f, 0.3f);
    private static readonly Color TriggerColor = new(0.3f, 0.6f, 1f);
    private static readonly Color RayHitColor = new(1f, 0.9f, 0.1f);
    private static readonly Color RayMissColor = new(1f, 0.3f, 0.2f);
    private static readonly Color ContactColor = new(1f, 0.1f, 0.9f);

    private readonly List<DebugLine> debugLines = [];
    private readonly List<(Vector3 From, Vector3 To, bool Hit)> wheelRays = [];

    internal void RecordWheel(WheelCollider wheel, in WheelContact contact)
    {
        if (!DebugDraw)
            return;
        // Without ground contact the ray is drawn at its full reach along minus Up: a suspension
        // of 0.2 and a radius of 0.3 end it 0.5 from the centre.
        var end = contact.Centre - (contact.Up * (wheel.SuspensionDistance + wheel.Radius));
        wheelRays.Add((contact.Centre, contact.Grounded ? contact.Hit.Point : end, contact.Grounded));
    }

    private void ClearDebugLines()
    {
        debugLines.Clear();
        wheelRays.Clear();
    }

    private void FillDebugLines()
    {
        debugLines.Clear();
        foreach (var c in colliders)
        {
            if (c is TerrainCollider || c.Shapes.Count == 0)
                continue;
            var b = GetBounds(c);
            AddBox(b.Min, b.Max, c.IsTrigger ? TriggerColor : ColliderColor);
        }

        foreach (var (from, to, hit) in wheelRays)
        {
            debugLines.Add(new DebugLine(from, to, hit ? RayHitColor : RayMissColor));
            if (hit)
                AddCross(to, 0.05f, ContactColor);
        }

        wheelRays.Clear();
        AddContacts();
    }

    private void AddContacts()
    {
        foreach (ref var contact in world.RawData.Contacts)
        {
            Vector3 p1 = contact.Body1.Data.Position;
            for (var i = 0; i < 4; i++)
            {
                // Each of the low four bits marks one contact slot in use; a mask of 5 draws slots
                // 0 and 2.
                if ((contact.UsageMask & (1u << i)) == 0)
                    continue;
                var cp = i switch { 0 => contact.Contact0, 1 => contact.Contact1, 2 => contact.Contact2, _ => contact.Contact3 };
                AddCross(p1 + (Vector3)cp.RelativePosition1, 0.05f, ContactColor);
            }
        }
    }

    private void AddCross(Vector3 p, float size, Color color)
    {
        debugLines.Add(new DebugLine(p - new Vector3(size, 0, 0), p + new Vector3(size, 0, 0), color));
        debugLines.Add(new DebugLine(p - new Vector3(0, size, 0), p + new Vector3(0, size, 0), color));
        debugLines.Add(new DebugLine(p - new Vector3(0, 0, size), p + new Vector3(0, 0, size), color));
    }

    private void AddBox(Vector3 min, Vector3 max, Color color)
    {
        Span<Vector3> c = stackalloc Vector3[8];
        // Bits 0, 1 and 2 of the index pick max over min for X, Y and Z, so corner 5 is max X, min
        // Y, max Z.
        for (var i = 0; i < 8; i++)
            c[i] = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
        // Twelve index pairs whose corners differ in one bit: four edges along X, then four along
        // Y, then four along Z.
        ReadOnlySpan<int> edges = [0, 1, 2, 3, 4, 5, 6, 7, 0, 2, 1, 3, 4, 6, 5, 7, 0, 4, 1, 5, 2, 6, 3, 7];
        for (var e = 0; e < edges.Length; e += 2)
            debugLines.Add(new DebugLine(c[edges[e]], c[edges[e + 1]], color));
    }
}
