namespace Singletrack.Game.Ride;

public sealed partial class bicycle_code
{
    /// <summary>Seconds a bike may lie still with neither wheel on the ground before the rider gives up.</summary>
    public const float StrandedSeconds = 1.5f;

    private float strandedTime;

    // A bike that came to rest on its side or its frame reads as airborne for ever, and no input rights it:
    // after a moment still, it counts as a crash and the reset puts it back on the trail.
    private void StrandedTest()
    {
        if (crashed || !inAIR || bikeSpeed >= 1f || body.IsKinematic)
        {
            strandedTime = 0f;
            return;
        }

        strandedTime += Time.FixedDeltaTime;
        if (strandedTime < StrandedSeconds)
            return;
        strandedTime = 0f;
        MakeCRASH();
    }
}
