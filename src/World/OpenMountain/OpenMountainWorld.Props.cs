/*
 * Furnishes the valley around the skills area: the parking gate, the barrels, the rustling bushes
 * and the tutorial spot. AddSkillProps runs the four builders, giving the gate and barrels the
 * parking lot as parent and the others earth. Ground heights come from the shared terrain, sampled
 * where each prop stands, except for the bushes, which use the plants' own positions. Sound builds
 * the audio source that the barrel and bush components are handed.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Audio;
using Singletrack.Engine.Physics;
using Singletrack.Engine.Rendering;
using Singletrack.Game.Skills;
using Singletrack.Game.Sounds;
using Singletrack.World.Mountain;

namespace Singletrack.World.OpenMountain;

public static partial class OpenMountainWorld
{
    /// <summary>Bushes this close to a tread's edge rustle when ridden through, metres (none stands nearer than 2.2).</summary>
    public const float RustlingBushReach = 3.2f;

    /// <summary>The road out of the parking lot: where its gate stands, and which way the road runs.</summary>
    public static readonly Vector3 ParkingGateAt = new(866.2f, 0f, 968f);

    private static void AddSkillProps(Scene scene, SceneObject earth, MountainData mountain, MountainMaterials materials)
    {
        // AddParkingLot makes the object of this name, so it has to run first for the gate and
        // barrels to hang under the lot; otherwise they fall back to earth.
        var lot = scene.FindObject("ParkingLot") ?? earth;
        AddParkingGate(scene, lot, materials);
        AddBarrels(scene, lot, materials);
        AddBushSounds(scene, earth, mountain);
        AddTutorialSpot(scene, earth, materials);
    }

    // Where the first-ride tutorial's teleport sets the rider down: a sign and a lane of cones ahead.
    private static void AddTutorialSpot(Scene scene, SceneObject earth, MountainMaterials materials)
    {
        var pose = Landmarks.TutorialSpot;
        var terrain = MountainData.Shared.Terrain;
        var spot = scene.CreateObject("Tutorial Spot", earth.Transform);
        // A level unit vector square to the way the rider faces. Normalizing keeps side distances
        // in metres even if the pose is pitched.
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, pose.Forward));
        var signAt = pose.Position + (pose.Forward * 4f) + (side * 2.5f);
        // The pose's height is replaced by the terrain's under the sign, and the half turn makes
        // the sign face back towards the rider.
        scene.CreateObject("Tutorial Sign", signAt with { Y = terrain.GetHeight(signAt.X, signAt.Z) }, EngineMath.FromEuler(0f, pose.Heading + 180f, 0f), spot.Transform)
            .AddComponent(new MeshRenderer { Mesh = PropMeshes.Sign, Material = materials.Props });
        for (var i = 1; i <= 5; i++)
        {
            foreach (var s in new[] { -1.8f, 1.8f })
            {
                // Pairs stand 11, 16, 21, 26 and 31 m ahead, 1.8 m to each side. These cones get a
                // mesh but no collider or body, unlike those of the skill courses.
                var at = pose.Position + (pose.Forward * (6f + (i * 5f))) + (side * s);
                scene.CreateObject("Tutorial Cone", at with { Y = terrain.GetHeight(at.X, at.Z) }, Quaternion.Identity, spot.Transform)
                    .AddComponent(new MeshRenderer { Mesh = PropMeshes.TrafficCone, Material = materials.Props });
            }
        }
    }

    // The parking lot's gate across the road out, shut until the skills area is passed.
    private static void AddParkingGate(Scene scene, SceneObject lot, MountainMaterials materials)
    {
        // The constant holds only a plan position, its height being zero, so the ground height is
        // filled in here.
        var at = ParkingGateAt with { Y = MountainData.Shared.Terrain.GetHeight(ParkingGateAt.X, ParkingGateAt.Z) };
        var turn = EngineMath.FromEuler(0f, 177f, 0f);
        var posts = new MeshBuilder().WithColor(Palette.Metal).Box(new Vector3(-3.4f, 0.6f, 0f), new Vector3(0.25f, 1.2f, 0.25f))
            .Box(new Vector3(3.4f, 0.6f, 0f), new Vector3(0.25f, 1.2f, 0.25f)).ToMesh("Gate Posts");
        scene.CreateObject("Parking Gate Posts", at, turn, lot.Transform).AddComponent(new MeshRenderer { Mesh = posts, Material = materials.Props });
        // The white stripes sit on the local -Z face: the red bar ends at -0.06 and the stripes
        // reach from there to -0.08.
        var bar = new MeshBuilder().WithColor(Color.FromHex(0xD8402A)).Box(new Vector3(0f, 1f, 0f), new Vector3(6.6f, 0.18f, 0.12f))
            .WithColor(Color.White).Box(new Vector3(-1.6f, 1f, -0.07f), new Vector3(1f, 0.19f, 0.02f)).Box(new Vector3(1.6f, 1f, -0.07f), new Vector3(1f, 0.19f, 0.02f)).ToMesh("Gate Bar");
        // Shut and open are two objects in the same pose, and opening the gate means switching one
        // off and the other on. The solid box belongs to the shut one, so the way clears with it.
        var shut = scene.CreateObject("ParkingGateSHUT", at, turn, lot.Transform);
        shut.AddComponent(new MeshRenderer { Mesh = bar, Material = materials.Props });
        MountainColliders.AddSolidBox(shut, new Vector3(0f, 0.8f, 0f), new Vector3(6.8f, 1.6f, 0.4f));
        // The same 6.6 m bar stood on end at the left post: centred at 4.3, it rises from 1.0, the
        // height of the closed bar, to 7.6.
        var raised = new MeshBuilder().WithColor(Color.FromHex(0xD8402A)).Box(new Vector3(-3.4f, 4.3f, 0f), new Vector3(0.18f, 6.6f, 0.12f)).ToMesh("Gate Bar Raised");
        var open = scene.CreateObject("ParkingGateOPEN", at, turn, lot.Transform);
        open.AddComponent(new MeshRenderer { Mesh = raised, Material = materials.Props });
        open.SetActive(false);
    }

    // A stack of barrels on a pallet by the lot: knocked off, each clatters as it lands.
    private static void AddBarrels(Scene scene, SceneObject lot, MountainMaterials materials)
    {
        var c = ParkingLotArea.Centre;
        var h = ParkingLotArea.HalfSize;
        var foot = new Vector3(c.X + h.X - 4f, 0f, c.Y + h.Y - 14f);
        foot.Y = MountainData.Shared.Terrain.GetHeight(foot.X, foot.Z);
        var pallet = scene.CreateObject("Pallet", foot, Quaternion.Identity, lot.Transform);
        pallet.AddComponent(new MeshRenderer { Mesh = SkillsMeshes.Slab(new Vector3(2.4f, 0.5f, 1.2f), Palette.WoodDark, "Pallet"), Material = materials.Props });
        // The slab is placed by its centre, so half its 0.5 m height is added to rest it on the
        // ground.
        pallet.Transform.Position = foot + new Vector3(0f, 0.25f, 0f);
        pallet.AddComponent(new BoxCollider { Size = new Vector3(2.4f, 0.5f, 1.2f) });
        for (var i = 0; i < 3; i++)
        {
            // Barrels stand 0.75 apart, 0.01 above the pallet's top, so their bodies do not start
            // out overlapping it.
            var barrel = scene.CreateObject("Barrel", foot + new Vector3(-0.75f + (i * 0.75f), 0.51f, 0f), Quaternion.Identity, lot.Transform);
            barrel.AddComponent(new MeshRenderer { Mesh = SkillsMeshes.Barrel, Material = materials.Props });
            barrel.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.45f, 0f), Size = new Vector3(0.56f, 0.9f, 0.56f) });
            barrel.AddComponent(new RigidBody { Mass = 12f });
            // A trigger slightly larger than the barrel, on a child so that it moves with it. It
            // spans 0.07 below the base to 0.07 above the top, and at 0.7 wide leaves 0.05 between
            // neighbours, so standing barrels do not set each other off.
            var shell = scene.CreateObject("Barrel Shell", barrel.Transform);
            shell.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.45f, 0f), Size = new Vector3(0.7f, 1.04f, 0.7f), IsTrigger = true });
            var fall = shell.AddComponent<barrelFall>();
            fall.barrel_SOUND = Sound(shell, SoundBank.BarrelClatter);
        }
    }

    // The bushes beside the treads get a volume and a rustle; the rest of the undergrowth only shows.
    private static void AddBushSounds(Scene scene, SceneObject earth, MountainData mountain)
    {
        var bushes = scene.CreateObject("BushSOUNDS", earth.Transform);
        foreach (var p in mountain.Vegetation.Plants)
        {
            // Other plants, and bushes further out than the reach, get no object here; a bush at
            // exactly 3.2 m still counts.
            if (p.Kind != PlantKind.Bush || p.TrailDistance > RustlingBushReach)
                continue;
            var bush = scene.CreateObject("Bush", p.Position, Quaternion.Identity, bushes.Transform);
            // Size and centre grow together, which keeps the bottom of the box at the plant's
            // base: at scale 1.5 it is 1.8 high and centred at 0.9.
            MountainColliders.AddTrigger(bush, new Vector3(0f, 0.6f * p.Scale, 0f), new Vector3(1.8f, 1.2f, 1.8f) * p.Scale);
            bush.AddComponent<soundBUSH>().bush_SOUND = Sound(bush, SoundBank.BushRustle);
        }
    }

    /// <summary>
    /// Adds a new source to the object at each call and leaves it silent; the component that
    /// receives it decides when to play.
    /// </summary>
    private static AudioSource Sound(SceneObject on, AudioClip clip)
    {
        var source = on.AddComponent<AudioSource>();
        source.Clip = clip;
        source.SpatialBlend = 1f;
        source.MinDistance = 3f;
        source.MaxDistance = 40f;
        source.OutputGroup = AudioMixer.GameGroup;
        return source;
    }
}
