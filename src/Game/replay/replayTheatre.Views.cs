using Singletrack.Engine;
using Singletrack.Engine.Cameras;
using Singletrack.Game.Camera;

namespace Singletrack.Game.Replay;

public sealed partial class replayTheatre
{
    /// <summary>Metres past a trackside camera the bike rides before the next one takes over.</summary>
    public const float PassingMetres = 6f;

    /// <summary>The free orbit round the bike, on a camera of its own.</summary>
    public VirtualCamera? orbitCAM;

    public birdsEye? orbitLINK;

    /// <summary>The cameras beside the tread, in order down the trail.</summary>
    public List<VirtualCamera> trackside = [];

    /// <summary>Each trackside camera's metres along the trail.</summary>
    public List<float> tracksideAlong = [];

    /// <summary>Metres along the trail of a point near it; the trail's own measure.</summary>
    public Func<System.Numerics.Vector3, float>? alongTrail;

    /// <summary>The trackside camera filming, or -1 in another view.</summary>
    public int TracksideIndex { get; private set; } = -1;

    private TheatreView shown = (TheatreView)(-1);

    // Every frame, so a behaviour that flips the rig's cameras at its start cannot win.
    private void ApplyView()
    {
        var rig = camSwitchLINK;
        var pick = view == TheatreView.Trackside && trackside.Count > 0 && bike != null
            ? TracksidePick.Pick(tracksideAlong, alongTrail?.Invoke(bike.Position) ?? 0f, PassingMetres)
            : -1;
        if (view == TheatreView.Orbit && shown != TheatreView.Orbit)
            StartOrbit();
        SetActive(rig?.frontCamGO, view == TheatreView.Ride);
        SetActive(rig?.followCamGO, view == TheatreView.Drone);
        SetActive(orbitCAM?.SceneObject, view == TheatreView.Orbit);
        for (var i = 0; i < trackside.Count; i++)
            SetActive(trackside[i].SceneObject, i == pick);
        if (view is TheatreView.Ride or TheatreView.Drone && shown != view)
            (view == TheatreView.Ride ? rig?.frontCAM : rig?.followCAM)?.Snap();
        if (pick >= 0)
            Frame(trackside[pick]);
        TracksideIndex = pick;
        shown = view;
    }

    /// <summary>Metres of height a trackside camera keeps in the picture round the rider, zooming as the bike nears and leaves.</summary>
    public const float TracksideFraming = 4.5f;

    // A fixed camera zooms like a broadcast one: the rider stays about the same size however far off.
    private void Frame(VirtualCamera camera)
    {
        var distance = System.Numerics.Vector3.Distance(camera.Transform.Position, bike!.Position);
        var fov = 2f * MathF.Atan(TracksideFraming * 0.5f / MathF.Max(distance, 0.1f)) * EngineMath.Rad2Deg;
        camera.FieldOfView = Math.Clamp(fov, 8f, 60f);
    }

    /// <summary>Metres behind and above the rider the orbit starts from.</summary>
    public static readonly System.Numerics.Vector2 OrbitStart = new(6f, 2.5f);

    // The orbit starts close behind the rider, looking at them, whatever view it cuts from.
    private void StartOrbit()
    {
        if (orbitCAM == null || bike == null)
            return;
        var back = bike.Forward with { Y = 0f };
        back = back.LengthSquared() > 1e-6f ? System.Numerics.Vector3.Normalize(back) : System.Numerics.Vector3.UnitZ;
        var target = bike.Position + new System.Numerics.Vector3(0f, 1f, 0f);
        var from = target - (back * OrbitStart.X) + new System.Numerics.Vector3(0f, OrbitStart.Y, 0f);
        orbitCAM.Transform.SetPositionAndRotation(from, EngineMath.LookRotation(target - from, System.Numerics.Vector3.UnitY));
        if (orbitLINK != null)
            orbitLINK.target = bike;
    }

    private static void SetActive(SceneObject? obj, bool on)
    {
        if (obj != null && obj.ActiveSelf != on)
            obj.SetActive(on);
    }
}
