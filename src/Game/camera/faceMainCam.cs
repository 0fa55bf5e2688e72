using Singletrack.Engine;

namespace Singletrack.Game.Camera;

/// <summary>Turns a flat sign or label in the world the same way as the main camera, so it always faces the viewer.</summary>
public sealed class faceMainCam : Behaviour
{
    public const string MainCameraName = "Main Camera";

    public SceneObject? mainCam;

    protected override void Start() => mainCam = Scene.FindObject(MainCameraName);

    protected override void FixedUpdate()
    {
        if (mainCam != null)
            Transform.Rotation = mainCam.Transform.Rotation;
    }
}
