namespace Singletrack.Engine.Audio;

/// <summary>The ears of the scene (on the camera): 3D sources are heard from here.</summary>
public sealed class AudioListener : Behaviour
{
    protected internal override void LateUpdate()
    {
        var sys = Runtime!.Audio;
        sys.ListenerPosition = Transform.Position;
        sys.ListenerRight = Transform.Right;
    }
}
