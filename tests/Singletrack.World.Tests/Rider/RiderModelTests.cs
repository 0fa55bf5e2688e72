/*
 * Checks the rider model and its ragdoll against the bone and kit lists that the ride code relies
 * on. The first tests build the models without a runtime and inspect their hierarchy, bodies,
 * joints and materials. The later ones turn the head by hand and play the animator in a small
 * scene. Both models must offer the same bone paths, since a bone is found by its path.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Physics;
using Singletrack.Engine.Rendering;
using Singletrack.Game.Ride;
using Singletrack.World.Rider;

namespace Singletrack.World.Tests.Rider;

public sealed class RiderModelTests
{
    [Fact]
    public void Rider_and_ragdoll_carry_the_eleven_bones_at_the_riders_paths()
    {
        // Compares the two lists in order, so swapping two bones fails as well as leaving one out.
        Assert.Equal(biker_logic.BonePaths, RiderBones.All);
        var rider = new SceneObject("rider");
        RiderBuilder.Build(rider);
        var ragdoll = RiderRagdoll.BuildTemplate(8);
        Assert.Equal(RiderRagdoll.TemplateName, ragdoll.Name);
        foreach (var path in RiderBones.All)
        {
            Assert.NotNull(rider.Transform.Find(path));
            Assert.NotNull(ragdoll.Transform.Find(path)?.SceneObject.GetComponent<RigidBody>());
        }

        Assert.Equal(11, ragdoll.GetComponentsInChildren<RigidBody>(true).Count);
    }

    [Fact]
    public void Every_ragdoll_joint_ties_a_bone_to_the_body_above_it()
    {
        var ragdoll = RiderRagdoll.BuildTemplate(8);
        var joints = ragdoll.GetComponentsInChildren<Joint>(true);
        // Eleven bodies need ten joints: the topmost body has nothing above it to hang from.
        Assert.Equal(10, joints.Count);
        foreach (var joint in joints)
        {
            // The search begins at the parent, since the joint's own object carries a body too and
            // would be found first.
            var above = joint.Transform.Parent!.SceneObject.GetComponentInParent<RigidBody>();
            Assert.Same(above, joint.ConnectedBody);
        }

        Assert.All(ragdoll.GetComponentsInChildren<Collider>(true), c => Assert.Equal(8, c.SceneObject.Layer));
    }

    [Fact]
    public void Every_kit_part_has_its_own_renderer_and_material_on_rider_and_ragdoll()
    {
        var rider = new SceneObject("rider");
        RiderBuilder.Build(rider);
        var ragdoll = RiderRagdoll.BuildTemplate(8);
        // Compares by reference, so two materials with equal values count as two. The set is
        // shared by rider and ragdoll, so a material used by both fails too.
        var materials = new HashSet<Material>(ReferenceEqualityComparer.Instance);
        foreach (var model in new[] { rider, ragdoll })
        {
            foreach (var part in RiderKitParts.All)
            {
                var renderer = model.FindDeep(part)?.GetComponent<MeshRenderer>();
                Assert.NotNull(renderer);
                Assert.NotNull(renderer.Mesh);
                Assert.True(materials.Add(renderer.Material!), $"{part} shares its material");
                Assert.Equal(RiderKitParts.ColorOf(part), renderer.Material!.Color);
            }
        }
    }

    [Fact]
    public void The_head_turns_towards_the_steering_and_stays_level()
    {
        var rider = new SceneObject("rider");
        var model = RiderBuilder.Build(rider);

        // Bent over the bars as when riding: hips and chest lean forward 42 degrees between them.
        model.Hips.Transform.LocalRotation = EngineMath.FromEuler(22f, 0f, 0f);
        rider.Transform.Find(RiderBones.Chest)!.LocalRotation = EngineMath.FromEuler(20f, 0f, 0f);
        var face = model.Head.Transform.Find("head_geo")!;
        // Taken with the body already bent, so this first look also shows that the head makes up
        // for the 42 degrees of lean.
        var ahead = face.Forward;
        Assert.True(ahead.Z > 0.95f, $"looks {ahead}");

        // The turn is given as local angles on the head bone, but it is judged by where the face
        // points in world space: to the right, at nearly the same height and with its top still
        // up.
        model.Head.Transform.LocalRotation = EngineMath.FromEuler(-30f, -40f, 90f);
        var right = face.Forward;
        Assert.True(right.X > 0.45f, $"looks {right}");
        Assert.True(MathF.Abs(ahead.Y - right.Y) < 0.02f);
        Assert.True(face.Up.Y > 0.95f);
    }

    [Fact]
    public void The_animator_leaves_the_head_to_the_rider()
    {
        Assert.DoesNotContain(RiderBones.Head, RiderBones.Animated.BonePaths);
        // The head is the one bone left out, so 10 of the 11 are animated. An animated head would
        // compete with the rider code that turns it.
        Assert.Equal(RiderBones.All.Length - 1, RiderBones.Animated.Count);
    }

    [Fact]
    public void The_landing_pose_hands_back_to_riding_by_itself()
    {
        using var runtime = new Runtime();
        Engine.Animation.Animator? animator = null;
        runtime.Scenes.Register("Anim Test", 920, scene =>
        {
            var rider = scene.CreateObject("rider");
            var model = RiderBuilder.Build(rider);
            animator = rider.AddComponent<Engine.Animation.Animator>();
            RiderAnimation.Setup(animator, model);
        });
        runtime.Scenes.LoadNow("Anim Test");
        var runner = new HeadlessRunner(runtime);
        runner.RunFrames(1);
        Assert.Equal(RiderAnimation.Riding, animator!.CurrentStateName);
        // The start pose is still held after 20 frames, so it waits for the next CrossFade. The
        // landing pose holds at 10 frames but is back in riding by 30, with no further call.
        animator.CrossFade(RiderAnimation.JumpStart, 0.1f);
        runner.RunFrames(20);
        Assert.Equal(RiderAnimation.JumpStart, animator.CurrentStateName);
        animator.CrossFade(RiderAnimation.JumpEnd, 0.1f);
        runner.RunFrames(10);
        Assert.Equal(RiderAnimation.JumpEnd, animator.CurrentStateName);
        runner.RunFrames(20);
        Assert.Equal(RiderAnimation.Riding, animator.CurrentStateName);
        // The state name alone could already say riding during the blend, so the end of the
        // transition is checked as well.
        Assert.False(animator.IsInTransition);
    }
}
