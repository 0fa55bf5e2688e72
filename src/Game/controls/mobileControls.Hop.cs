using System.Collections;
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Physics;

namespace Singletrack.Game.Controls;

// The jump button: a press arms a hop (the rider crouches), the release launches it with a nose-up kick
// and an upward push, then a nose-down kick levels the bike in the air.
public sealed partial class mobileControls
{
    /// <summary>Longest hold of the jump button that still launches a hop, seconds.</summary>
    public const float LongestHopHold = 3f;

    // Armed by a press that started a hop, spent by its release: a release during a launched hop does
    // not launch a second one.
    private bool hopArmed;

    private RigidBody? HopBody => stuntBike ?? linkToBike?.Body;

    /// <summary>Arms a bunny hop: the jump button went down (or "Jump" is held).</summary>
    public void BunnyHop_START()
    {
        if (bunnyHOP_ON || InAir)
            return;
        CrossFade("Jump Start");
        bunnyHOP_ON = true;
        bunnyHOPSHORT_ON = true;
        hopArmed = true;
    }

    /// <summary>Launches the armed hop, or cancels it after a hold past 3 s or with the bike rolled 25 degrees or more.</summary>
    public void BunnyHop()
    {
        if (!hopArmed)
            return;
        hopArmed = false;
        var roll = HopBody?.Transform.EulerAngles.Z ?? 0f;
        if (JumpTIMER <= LongestHopHold && (roll < 25f || roll > 335f))
            StartSequence(BunnyHopAction());
        else
            StartSequence(BunnyHop_END());
    }

    private IEnumerator BunnyHopAction()
    {
        yield return Wait.Seconds(0.0001f);
        var body = HopBody;
        ResetTrickTracking(body?.Transform.Up ?? Vector3.UnitY);
        if (linkToBike == null || linkToBike.isFrontWheelInAir || body == null)
        {
            StartSequence(BunnyHop_END());
            yield break;
        }

        Tricks.CountHop();
        body.AngularDrag = 8f;
        if (biker_logicLINK != null)
            biker_logicLINK.isLegDown = false;
        body.IsKinematic = false;
        CrossFade("Jump");
        body.AddRelativeTorque(new Vector3(-200000f, 0f, 0f));
        body.AddForce(new Vector3(0f, 220000f, 0f));
        yield return Wait.Seconds(0.12f);
        body.AddRelativeTorque(new Vector3(80000f, 0f, 0f));
        yield return Wait.Seconds(0.5f);
        bunnyHOP_ON = false;
        bunnyHOPSHORT_ON = false;
    }

    /// <summary>A cancelled hop: the rider straightens up and the hop flags clear a second later.</summary>
    public IEnumerator BunnyHop_END()
    {
        CrossFade("Jump End");
        if (HopBody is { } body)
            body.AngularDrag = 10f;
        yield return Wait.Seconds(1f);
        bunnyHOP_ON = false;
        bunnyHOPSHORT_ON = false;
    }

    /// <summary>Starts trick scoring afresh and does a small hop, from a panel button.</summary>
    public void BunnyHop_SHORT()
    {
        var body = HopBody;
        ResetTrickTracking(Vector3.Zero);
        currentUP = previousUP = Vector2.Zero;
        TricksCOUNT = 0f;
        if (body != null && !InAir && !bunnyHOPSHORT_ON)
            StartSequence(BunnyHopAction_SHORT(body));
    }

    private IEnumerator BunnyHopAction_SHORT(RigidBody body)
    {
        bunnyHOPSHORT_ON = true;
        yield return Wait.Seconds(0.0001f);
        Tricks.CountHop();
        if (biker_logicLINK != null)
            biker_logicLINK.isLegDown = false;
        body.IsKinematic = false;
        CrossFade("Jump Start");
        yield return Wait.Seconds(0.12f);
        body.AddRelativeTorque(new Vector3(-15000f, 0f, 0f));
        CrossFade("Jump End");
        yield return Wait.Seconds(0.01f);
        body.AddForce(new Vector3(0f, 180000f, 0f));
        yield return Wait.Seconds(0.6f);
        bunnyHOP_ON = false;
        bunnyHOPSHORT_ON = false;
    }

    // Every hop starts its trick scoring from nothing.
    private void ResetTrickTracking(Vector3 up)
    {
        var right = HopBody?.Transform.Right ?? Vector3.UnitX;
        currentUP = previousUP = new Vector2(up.X, up.Y);
        currentRIGHT = previousRIGHT = Heading(right);
        TricksTRICK_LABEL = "";
        TricksSPIN_LABEL = "";
        TricksFLIP_LABEL = "";
        if (TricksRESULT_POINTS != null)
            TricksRESULT_POINTS.Text = "";
        TricksPOINTS_COUNTER = 0;
        TricksBARSPIN_COUNT = 0f;
        TricksTAILWHIP_COUNT = 0f;
        TricksFLIP_COUNT = 0;
        TricksSPIN_COUNT = 0;
        _angle = 0f;
        _flip = 0f;
        pointsInTotal = 0;
        Tricks.Reset();
    }

    private void CrossFade(string state) => biker_logicLINK?.myAnimator?.CrossFade(state, 0.1f);
}
