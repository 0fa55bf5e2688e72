using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Physics;
using Singletrack.Game.Controls;

namespace Singletrack.World.Bike.Model;

public static partial class BikeModel
{
    /// <summary>
    /// Where the tricks put hands and feet, as named objects on the bike: the seat grab's hand on the
    /// saddle and feet kicked back, the no-hander's hands out wide, the bar spin's hands off the bar, and
    /// the tail whip's feet off the pedals. Each is named after the trick target it stands for.
    /// </summary>
    public static readonly string[] TrickTargets =
    [
        "IK_leftHandSUPERMAN", "IK_leftLegSUPERMAN", "IK_rightLegSUPERMAN", "IK_leftHandSUICIDE", "IK_rightHandSUICIDE",
        "IK_leftHandBARSPIN", "IK_rightHandBARSPIN", "IK_leftLegTAILWHIP", "IK_rightLegTAILWHIP",
    ];

    // Positions are in the bike body's frame: the saddle, frame and seat all sit level with it.
    private static void AddTrickTargets(SceneObject root, mobileControls panel)
    {
        var seat = root.Find("rider_seat") ?? root;
        var frame = panel.BIKE_FrameBODY!.Transform.GetChild(0).SceneObject;
        panel.IK_leftHandSUPERMAN = Trick(frame, root, "IK_leftHandSUPERMAN", new Vector3(-0.05f, 0.56f, -0.36f), EngineMath.FromEuler(-80f, 0f, 0f));
        panel.IK_leftLegSUPERMAN = Trick(frame, root, "IK_leftLegSUPERMAN", new Vector3(-0.16f, 0.45f, -1.05f), EngineMath.FromEuler(70f, 0f, 0f));
        panel.IK_rightLegSUPERMAN = Trick(frame, root, "IK_rightLegSUPERMAN", new Vector3(0.16f, 0.48f, -1.0f), EngineMath.FromEuler(70f, 0f, 0f));
        panel.IK_leftHandSUICIDE = Trick(seat, root, "IK_leftHandSUICIDE", new Vector3(-0.62f, 0.75f, 0.1f), EngineMath.FromEuler(0f, 0f, -60f));
        panel.IK_rightHandSUICIDE = Trick(seat, root, "IK_rightHandSUICIDE", new Vector3(0.62f, 0.75f, 0.1f), EngineMath.FromEuler(0f, 0f, 60f));
        panel.IK_leftHandBARSPIN = Trick(seat, root, "IK_leftHandBARSPIN", new Vector3(-0.5f, 0.72f, 0.2f), EngineMath.FromEuler(0f, 0f, -40f));
        panel.IK_rightHandBARSPIN = Trick(seat, root, "IK_rightHandBARSPIN", new Vector3(0.5f, 0.72f, 0.2f), EngineMath.FromEuler(0f, 0f, 40f));
        panel.IK_leftLegTAILWHIP = Trick(seat, root, "IK_leftLegTAILWHIP", new Vector3(-0.3f, -0.1f, -0.05f), EngineMath.FromEuler(0f, 0f, -15f));
        panel.IK_rightLegTAILWHIP = Trick(seat, root, "IK_rightLegTAILWHIP", new Vector3(0.3f, -0.1f, -0.05f), EngineMath.FromEuler(0f, 0f, 15f));
    }

    private static Transform Trick(SceneObject parent, SceneObject root, string name, Vector3 bodyPosition, Quaternion bodyRotation)
    {
        var target = parent.CreateChild(name);
        target.Transform.SetPositionAndRotation(root.Transform.TransformPoint(bodyPosition), root.Transform.Rotation * bodyRotation);
        return target.Transform;
    }

    /// <summary>The panel's links to the bike parts the tricks and the crash reset move, and the trick targets.</summary>
    private static void WirePanel(SceneObject root, mobileControls panel, SceneObject handlebars, SceneObject frameNeck, SceneObject rider)
    {
        panel.BIKE_Handlebars = handlebars;
        panel.BIKE_FrameNECK = frameNeck;
        panel.BIKE_RiderBODY ??= rider;
        panel.BIKE_Player = root.Find("rider_seat") ?? rider;
        panel.BIKE_Bicycle = root;
        panel.stuntBike ??= root.GetComponent<RigidBody>();
        AddTrickTargets(root, panel);

        // The spare front wheel shown during a bar spin turns with the fork and bar, which follow the
        // front wheel's collider round.
        panel.BIKE_WheelDUMMY?.Transform.SetParent(handlebars.Transform.Parent ?? root.Transform, true);
    }
}
