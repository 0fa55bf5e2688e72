using Singletrack.Engine;

namespace Singletrack.Game.Camera;

/// <summary>Raises the frame-rate target on phones and tablets; on a desktop it leaves the settings' choice alone.</summary>
public sealed class FPS60 : Behaviour
{
    /// <summary>True when the game runs on a phone or tablet; this build is a desktop game.</summary>
    public bool mobilePlatform;

    protected override void Awake()
    {
        if (mobilePlatform)
            Time.TargetFrameRate = 300;
    }
}
