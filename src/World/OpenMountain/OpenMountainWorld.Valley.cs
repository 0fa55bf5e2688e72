/*
 * Builds the parking lot with its cars and fence, and the fenced skills area with its four gates.
 * Both use FenceLine for their fences: AddParkingLot calls it directly with world X and Z, while
 * AddSkillsArea goes through SkillsFence, which first converts plan points. Gate positions come
 * from Landmarks.SkillsGates, and the gaps in the fence are worked out from the same poses or from
 * the middle of the end lines. The lot's object name is also looked up by AddSkillProps.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.World.Mountain;

namespace Singletrack.World.OpenMountain;

public static partial class OpenMountainWorld
{
    /// <summary>Gap left in the fence either side of a gate's middle, metres.</summary>
    private const float GateGap = 2.6f;

    /// <summary>
    /// The order has to match Landmarks.SkillsGates, which holds the enter poses at 0 to 3 and the
    /// exit poses at 4 to 7 in this same order.
    /// </summary>
    private static readonly string[] GateNames = ["NORTH", "SOUTH", "EAST", "WEST"];

    private static void AddParkingLot(Scene scene, SceneObject earth, MountainMaterials materials)
    {
        var lot = scene.CreateObject("ParkingLot", earth.Transform);
        var c = ParkingLotArea.Centre;
        var h = ParkingLotArea.HalfSize;
        var ground = Landmarks.ValleyFloorCentre.Y;
        // Seven cars, 7.5 m apart, the first 6 m in from the low-X edge. Indices 1 and 4 are
        // pickups, every second car is turned 4 degrees more, and body colours repeat when the
        // palette runs out.
        for (var i = 0; i < 7; i++)
        {
            var pickup = i % 3 == 1;
            var mesh = PropMeshes.Vehicle(Palette.VehicleBodies[i % Palette.VehicleBodies.Count], pickup, $"Vehicle {i}");
            var at = new Vector3(c.X - h.X + 6f + (i * 7.5f), ground, c.Y + h.Y - 6f);
            var car = scene.CreateObject($"Vehicle {i + 1}", at, EngineMath.FromEuler(0f, 180f + ((i % 2) * 4f), 0f), lot.Transform);
            car.AddComponent(new MeshRenderer { Mesh = mesh, Material = materials.Props });
            MountainColliders.AddSolidBox(car, new Vector3(0f, 0.9f, 0f), new Vector3(1.8f, 1.6f, 4.5f));
        }

        var fence = scene.CreateObject("ParkingLotFENCE", lot.Transform);
        // Three sides get fence: the high-Z and low-X ones in full, the low-Z one up to 6 m short
        // of the middle. The rest stays open.
        FenceLine(scene, fence, new Vector2(c.X - h.X, c.Y + h.Y), new Vector2(c.X + h.X, c.Y + h.Y), materials);
        FenceLine(scene, fence, new Vector2(c.X - h.X, c.Y - h.Y), new Vector2(c.X - h.X, c.Y + h.Y), materials);
        FenceLine(scene, fence, new Vector2(c.X - h.X, c.Y - h.Y), new Vector2(c.X - 6f, c.Y - h.Y), materials);
    }

    // Fence panels every 3 m from one corner to the other, standing on the ground.
    private static void FenceLine(Scene scene, SceneObject parent, Vector2 from, Vector2 to, MountainMaterials materials)
    {
        var terrain = MountainData.Shared.Terrain;
        var d = to - from;
        // Whole panels only, so a remainder is left bare at the far end: 10 m gives three panels,
        // starting at 0, 3 and 6. Under 3 m gives none, which also keeps a zero-length line from
        // being normalized.
        var panels = (int)(d.Length() / 3f);
        // The panel mesh runs along its own X axis, hence the 90 degrees: a line towards +X has a
        // heading of 90 and needs a yaw of 0.
        var yaw = (MathF.Atan2(d.X, d.Y) * EngineMath.Rad2Deg) - 90f;
        for (var i = 0; i < panels; i++)
        {
            var p = from + (Vector2.Normalize(d) * (i * 3f));
            // Height is sampled for each panel at its starting point, so on a slope the fence goes
            // up in steps.
            var at = new Vector3(p.X, terrain.GetHeight(p.X, p.Y), p.Y);
            var panel = scene.CreateObject("Fence", at, EngineMath.FromEuler(0f, yaw, 0f), parent.Transform);
            panel.AddComponent(new MeshRenderer { Mesh = PropMeshes.Fence, Material = materials.Props });
        }
    }

    // The area's entrance: four gates with their volumes between the enter and exit poses, and the fence.
    private static void AddSkillsArea(Scene scene, SceneObject earth, MountainMaterials materials)
    {
        var zone = scene.CreateObject("SkillZone", earth.Transform);
        var gates = Landmarks.SkillsGates;
        var gateMesh = PropMeshes.Gate(4.4f, SkillsMeshes.Orange, "Skills Gate");
        for (var g = 0; g < 4; g++)
        {
            var enter = gates[g].Position;
            var exit = gates[g + 4].Position;
            // The gate stands midway between its two poses and its +Z side faces the enter pose.
            // Its height is sampled again, as the poses' average need not lie on the ground.
            var at = (enter + exit) * 0.5f;
            var yaw = MathF.Atan2(enter.X - exit.X, enter.Z - exit.Z) * EngineMath.Rad2Deg;
            var ground = at with { Y = MountainData.Shared.Terrain.GetHeight(at.X, at.Z) };
            var gate = scene.CreateObject($"Gate {GateNames[g]}", ground, EngineMath.FromEuler(0f, yaw, 0f), zone.Transform);
            MountainColliders.AddTrigger(gate, new Vector3(0f, 1.5f, 0f), new Vector3(4f, 3f, 2f));
            gate.AddComponent(new MeshRenderer { Mesh = gateMesh, Material = materials.Props });
        }

        var fence = scene.CreateObject("SkillsFENCE", zone.Transform);
        var n = SkillsLayout.NorthEnd;
        var s = SkillsLayout.SouthEnd;
        var w = SkillsLayout.HalfWidth;
        // The side gates need not be centred on their fence lines, so their distance along the
        // area is worked out from the poses; the end gates are taken to be at zero across.
        var east = SkillsLayout.Local((gates[2].Position + gates[6].Position) * 0.5f);
        var west = SkillsLayout.Local((gates[3].Position + gates[7].Position) * 0.5f);
        // Each side is two runs that stop GateGap from the gate's middle, leaving 5.2 m for a 4.4
        // m gate. Along grows from north to south, so the side runs go from n to the gate and on
        // to s.
        SkillsFence(scene, fence, new Vector2(n, -w), new Vector2(n, -GateGap), materials);
        SkillsFence(scene, fence, new Vector2(n, GateGap), new Vector2(n, w), materials);
        SkillsFence(scene, fence, new Vector2(s, -w), new Vector2(s, -GateGap), materials);
        SkillsFence(scene, fence, new Vector2(s, GateGap), new Vector2(s, w), materials);
        SkillsFence(scene, fence, new Vector2(n, w), new Vector2(east.X - GateGap, w), materials);
        SkillsFence(scene, fence, new Vector2(east.X + GateGap, w), new Vector2(s, w), materials);
        SkillsFence(scene, fence, new Vector2(n, -w), new Vector2(west.X - GateGap, -w), materials);
        SkillsFence(scene, fence, new Vector2(west.X + GateGap, -w), new Vector2(s, -w), materials);
    }

    // A fence line between two plan points (along, across).
    private static void SkillsFence(Scene scene, SceneObject parent, Vector2 from, Vector2 to, MountainMaterials materials)
    {
        // The heights found here are dropped, since FenceLine samples the terrain again for each
        // panel.
        var a = SkillsLayout.Ground(from.X, from.Y);
        var b = SkillsLayout.Ground(to.X, to.Y);
        FenceLine(scene, parent, new Vector2(a.X, a.Z), new Vector2(b.X, b.Z), materials);
    }
}
