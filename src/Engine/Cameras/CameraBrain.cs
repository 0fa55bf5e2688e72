using Singletrack.Engine.Rendering;

namespace Singletrack.Engine.Cameras;

/// <summary>
/// Moves the scene's <see cref="Camera"/> through the live <see cref="VirtualCamera"/> after every
/// frame's updates, blending over <see cref="BlendTime"/> when the live camera changes.
/// </summary>
/// <remarks>
/// Sits on the object that carries the rendered camera. It runs in late update on the frame's game time,
/// so a pause holds the view still; build it after the behaviours that tune the cameras in their own late
/// update, so it sees this frame's settings.
/// </remarks>
public sealed class CameraBrain : Behaviour
{
    private readonly List<VirtualCamera> cameras = [];
    private long stamp;
    private VirtualCamera? live;
    private CameraPose blendFrom;
    private CameraPose output;
    private float blendElapsed = float.PositiveInfinity;
    private bool hasOutput;

    /// <summary>Seconds of the eased blend from one live camera to the next; 0 cuts.</summary>
    public float BlendTime { get; set; } = 0.6f;

    /// <summary>The camera this brain moves; by default the one on its own object.</summary>
    public Camera? OutputCamera { get; set; }

    /// <summary>The virtual camera the view comes from, after the last update.</summary>
    public VirtualCamera? LiveCamera => live;

    /// <summary>The pose given to the camera by the last update.</summary>
    public CameraPose Output => output;

    internal void Register(VirtualCamera camera)
    {
        if (!cameras.Contains(camera))
            cameras.Add(camera);
        camera.ActivationStamp = ++stamp;
    }

    protected internal override void Awake()
    {
        OutputCamera ??= GetComponent<Camera>();
        foreach (var camera in Scene.FindComponents<VirtualCamera>(includeInactive: true))
        {
            if (!cameras.Contains(camera))
                cameras.Add(camera);
        }
    }

    /// <inheritdoc/>
    protected internal override void LateUpdate() => Step(Time.DeltaTime);

    /// <summary>Picks the live camera, advances it and moves the output camera; the late update calls it.</summary>
    public void Step(float dt)
    {
        var next = PickLive();
        if (next == null)
            return;
        if (next != live)
        {
            if (live != null && hasOutput && BlendTime > 0f)
            {
                blendFrom = output;
                blendElapsed = 0f;
            }

            live = next;
        }

        var pose = next.UpdateState(dt);
        if (blendElapsed < BlendTime)
        {
            blendElapsed += dt;
            var t = Math.Clamp(blendElapsed / BlendTime, 0f, 1f);
            pose = CameraPose.Lerp(blendFrom, pose, t * t * (3f - (2f * t)));
        }

        output = pose;
        hasOutput = true;
        (OutputCamera?.Transform ?? Transform).SetPositionAndRotation(pose.Position, pose.Rotation);
        if (OutputCamera != null)
            OutputCamera.FieldOfView = pose.FieldOfView;
    }

    private VirtualCamera? PickLive()
    {
        VirtualCamera? best = null;
        for (var i = 0; i < cameras.Count; i++)
        {
            var c = cameras[i];
            if (!c.IsActiveAndEnabled)
                continue;
            if (best == null || c.Priority > best.Priority || (c.Priority == best.Priority && c.ActivationStamp > best.ActivationStamp))
                best = c;
        }

        return best;
    }
}
