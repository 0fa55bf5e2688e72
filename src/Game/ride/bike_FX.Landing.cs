namespace Singletrack.Game.Ride;

public sealed partial class bike_FX
{
    /// <summary>Falling faster than this (m/s) when the wheels meet the ground throws up dust.</summary>
    public const float HardLandingSpeed = 4f;

    private bool wasInAir;
    private float fallSpeed;

    /// <summary>Hard landings so far in this scene.</summary>
    public int HardLandingCount { get; private set; }

    private void LandingDust(bicycle_code bike)
    {
        if (bike.inAIR)
        {
            wasInAir = true;
            fallSpeed = MathF.Max(0f, -bike.Body.Velocity.Y);
            return;
        }

        if (!wasInAir)
            return;
        wasInAir = false;
        if (fallSpeed < HardLandingSpeed || !isHIT || landingDust == null || bike.crashed)
            return;
        HardLandingCount++;
        landingDust.Transform.Position = hit.Point;
        landingDust.Emit((int)Math.Clamp(fallSpeed * 6f, 20f, 80f));
    }
}
