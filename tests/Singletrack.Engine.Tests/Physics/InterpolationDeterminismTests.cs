/*
 * Runs the same scripted world twice, once with pose interpolation and once without, and requires
 * identical traces. Playground builds the bodies and hooks a Probe into the loop: Record runs in
 * the fixed update and writes down poses and velocities, while Poke runs in the frame update and
 * disturbs the bodies at set frame numbers. Both runs use the same frame time and frame count, so
 * a drawn pose that leaks into the simulation shows up as the first differing value.
 */
using System.Numerics;
using Singletrack.Engine.Physics;
using Singletrack.Engine.Tests.Core;

namespace Singletrack.Engine.Tests.Physics;

/// <summary>Drawing bodies between steps must leave the simulation exactly as it is without.</summary>
public sealed class InterpolationDeterminismTests
{
    /// <summary>
    /// Not a multiple of the 0.02 s step, so frames keep landing at different points between two
    /// steps. The 320 frames last about 5.25 s, or some 262 steps.
    /// </summary>
    private const float FrameTime = 1f / 61f;
    private const int Frames = 320;

    /// <summary>
    /// A slope with a rolling ball, a sliding box, a jointed two-body chain (the child body under the parent's
    /// object, as in the crash ragdoll) and a kinematic mover; game code pokes them between steps.
    /// </summary>
    private sealed class Playground : IDisposable
    {
        private readonly PhysicsScene f = new();

        public Playground(bool interpolate)
        {
            // The only difference between the two worlds. The bodies ask for interpolation in
            // both, and this switch decides whether it is applied.
            f.Runtime.InterpolatePoses = interpolate;
            f.Ground(grade: 0.3f);
            Ball = Interpolating(f.Ball(new Vector3(0f, 1f, 0f)));
            Box = Body("box", new Vector3(3f, 1f, 0f), null, o => o.AddComponent<BoxCollider>().Size = new Vector3(1f, 0.5f, 2f));
            Box.Rotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.1f, 0f);
            Hips = Body("hips", new Vector3(-3f, 2f, 0f), null, Capsule);
            Chest = Body("chest", new Vector3(-3f, 2.8f, 0.1f), Hips.Transform, Capsule);
            var joint = Chest.SceneObject.AddComponent<CharacterJoint>();
            joint.ConnectedBody = Hips;
            Mover = Body("mover", new Vector3(6f, 0.5f, 0f), null, o => o.AddComponent<BoxCollider>().Size = new Vector3(2f, 0.2f, 2f));
            Mover.IsKinematic = true;
            var game = f.Scene.CreateObject("game").AddComponent<Probe>();
            game.OnFixed = _ => Record();
            game.OnUpdate = _ => Poke(f.Runtime.Time.FrameCount);
        }

        public RigidBody Ball { get; }

        public RigidBody Box { get; }

        public RigidBody Hips { get; }

        public RigidBody Chest { get; }

        public RigidBody Mover { get; }

        public RigidBody? Spawned { get; private set; }

        public Runtime Runtime => f.Runtime;

        /// <summary>Every pose and velocity the fixed updates and the solver saw, as raw bits.</summary>
        public List<uint> Trace { get; } = [];

        public void Dispose() => f.Dispose();

        private static RigidBody Interpolating(RigidBody body)
        {
            body.Interpolation = RigidBodyInterpolation.Interpolate;
            return body;
        }

        private static void Capsule(SceneObject o)
        {
            var c = o.AddComponent<CapsuleCollider>();
            c.Radius = 0.15f;
            c.Height = 0.7f;
        }

        private RigidBody Body(string name, Vector3 position, Transform? parent, Action<SceneObject> shape)
        {
            var o = f.Scene.CreateObject(name);
            o.Transform.SetParent(parent);
            // The parent is set first and the world position after it, so a child body such as the
            // chest ends up at the given point wherever its parent is.
            o.Transform.Position = position;
            shape(o);
            var body = o.AddComponent<RigidBody>();
            body.Mass = 3f;
            return Interpolating(body);
        }

        /// <summary>
        /// Acts between steps, when transforms may have been showing drawn poses. The cases cover
        /// teleports through the transform and through the body, a turn in local space, a shifted
        /// centre of mass, a torque, switching off and on, and a late spawn.
        /// </summary>
        private void Poke(long frame)
        {
            switch (frame)
            {
                case 100: Ball.Transform.Position = new Vector3(0f, 3f, -2f); break;
                case 120: Box.CenterOfMass = new Vector3(0f, 0.1f, 0.2f); break;
                case 130: Box.AddRelativeTorque(new Vector3(0f, 20f, 0f), ForceMode.Impulse); break;
                case 150: Box.Position = new Vector3(3f, 2f, 4f); break;
                // Off for six frames, about 0.1 s or five steps. The chest sits under the hips'
                // object, so it goes and returns with them.
                case 170: Hips.SceneObject.SetActive(false); break;
                case 176: Hips.SceneObject.SetActive(true); break;
                case 200: Spawned = Interpolating(f.Ball(new Vector3(1f, 3f, 1f), 0.3f)); break;
                case 220: Chest.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f); break;
                case 240: Ball.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1f); break;
                default: break;
            }
        }

        private void Record()
        {
            // Driven by the step count and not by frame time, so both worlds ask for the same
            // target at the same step. It swings 1 m either way around x = 6.
            Mover.MovePosition(new Vector3(6f + MathF.Sin(f.Runtime.Time.FixedStepCount * 0.05f), 0.5f, 0f));
            // The trace carries no names, only values in the order of this list, 27 per body. Both
            // worlds must therefore list their bodies in the same order.
            foreach (var b in f.Physics.Bodies)
            {
                var t = b.Transform;
                Add(t.LocalPosition);
                Add(t.Position);
                Add(t.LocalRotation);
                Add(t.Rotation);
                Add(b.Velocity);
                Add(b.AngularVelocity);
                // The solver's own pose is recorded beside the transform's, so a drift in either
                // one shows.
                Add(b.Body!.Position);
                Add(b.Body.Orientation);
            }
        }

        /// <summary>
        /// Bits are stricter than comparing floats: 0 and -0 differ, while a NaN equals an
        /// identical NaN.
        /// </summary>
        private void Add(Vector3 v)
        {
            Trace.Add(BitConverter.SingleToUInt32Bits(v.X));
            Trace.Add(BitConverter.SingleToUInt32Bits(v.Y));
            Trace.Add(BitConverter.SingleToUInt32Bits(v.Z));
        }

        private void Add(Quaternion q)
        {
            Add(new Vector3(q.X, q.Y, q.Z));
            Trace.Add(BitConverter.SingleToUInt32Bits(q.W));
        }
    }

    [Fact]
    public void Bodies_move_bit_for_bit_the_same_with_drawing_between_steps_on_and_off()
    {
        using var plain = new Playground(interpolate: false);
        plain.Runtime.RunFrames(Frames, FrameTime);

        using var drawn = new Playground(interpolate: true);
        var framesBetweenPoses = 0;
        for (var frame = 1; frame <= Frames; frame++)
        {
            drawn.Runtime.Frame(FrameTime);
            // After a frame the transform holds the drawn pose and the body's Position the
            // simulated one, so a difference means this frame was drawn between steps.
            if (drawn.Ball.Transform.Position != drawn.Ball.Position)
                framesBetweenPoses++;
            // Poke spawned this ball during the same frame. With no earlier pose to blend from, it
            // must be drawn exactly where it was put.
            if (frame == 200)
                Assert.Equal(new Vector3(1f, 3f, 1f), drawn.Spawned!.Transform.Position);
        }

        // Guards against an empty success: if interpolation never took effect, the two traces
        // would match without proving anything.
        Assert.True(framesBetweenPoses > Frames / 2, $"only {framesBetweenPoses} frames drawn between poses");
        // Must come before the comparison below, because Zip stops at the shorter list and would
        // hide a missing tail.
        Assert.Equal(plain.Trace.Count, drawn.Trace.Count);
        // Counts the equal values at the start, which is also the index of the first difference
        // and so tells how early the runs part.
        var first = plain.Trace.Zip(drawn.Trace).TakeWhile(p => p.First == p.Second).Count();
        Assert.True(first == plain.Trace.Count, $"traces part at value {first} of {plain.Trace.Count}");
    }
}
