using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Replay;

namespace Singletrack.Bench;

/// <summary>
/// A downhill ride: speed, heading, pitch and roll wander smoothly, the ground adds small bumps and
/// the solver a little jitter, the wheels spin with the speed and bob on their suspension, and the
/// rider's bones sway.
/// </summary>
internal sealed class BumpyRide : Behaviour
{
    public Transform[] Parts = [];
    private readonly GameRandom random = new(7);
    private Vector3 position = new(1000, 300, 800);
    private float heading;
    private float turn;
    private float pitch;
    private float roll;
    private float spin;
    private float speed = 8f;
    private float bump;

    /// <summary>A bike with two wheels and some bones that sway, kept the way a race keeps the rider.</summary>
    public static ReplayObject BuildBike(Scene scene, int bones)
    {
        var bike = scene.CreateObject("Bike");
        var rec = bike.AddComponent<ReplayObject>();
        var parts = new List<Transform>();
        foreach (var name in new[] { "FrontWheel", "RearWheel" })
        {
            var w = bike.CreateChild(name);
            parts.Add(w.Transform);
            rec.AddPart(w.Transform, new ReplayTrack(true, true, 2));
        }

        for (var i = 0; i < bones; i++)
        {
            var b = bike.CreateChild("Bone" + i);
            parts.Add(b.Transform);
            rec.AddPart(b.Transform, ReplayTrack.Turning(1, 64f));
        }

        bike.AddComponent<BumpyRide>().Parts = [.. parts];
        return rec;
    }

    protected internal override void FixedUpdate()
    {
        var dt = Time.FixedDeltaTime;
        var t = (float)Time.FixedElapsed;
        speed = Math.Clamp(speed + random.Range(-0.05f, 0.05f), 2f, 16f);
        turn = (turn * 0.98f) + random.Range(-0.002f, 0.002f);
        heading += turn;
        pitch = (pitch * 0.95f) + random.Range(-0.002f, 0.002f);
        roll = (roll * 0.95f) + random.Range(-0.003f, 0.003f) - (turn * 0.05f);
        bump = (bump * 0.9f) + random.Range(-0.004f, 0.004f);
        position += new Vector3(MathF.Sin(heading), -0.15f, MathF.Cos(heading)) * speed * dt;
        var jitter = new Vector3(random.Range(-0.0005f, 0.0005f), bump, random.Range(-0.0005f, 0.0005f));
        Transform.SetPositionAndRotation(position + jitter, Quaternion.CreateFromYawPitchRoll(heading, pitch, roll));
        spin += speed / 0.35f * dt;
        for (var i = 0; i < Parts.Length; i++)
        {
            var p = Parts[i];
            if (i < 2)
                p.SetLocalPositionAndRotation(new Vector3(0, 0.35f + (bump * 0.5f), i == 0 ? 0.6f : -0.5f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, spin));
            else
                p.LocalRotation = Quaternion.CreateFromYawPitchRoll((0.2f * MathF.Sin((t * 1.3f) + i)) + (roll * 2f), 0.1f * MathF.Sin((t * 0.7f) + i) + pitch, 0);
        }
    }
}
