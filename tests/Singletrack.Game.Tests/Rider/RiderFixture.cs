using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Animation;
using Singletrack.Game.Controls;
using Singletrack.Game.Ride;
using Singletrack.World.Rider;

namespace Singletrack.Game.Tests.Rider;

/// <summary>
/// The rider alone: the model with its animator and <see cref="biker_logic"/>, a control hub, a touch
/// panel for the hop flag, and a bike whose step is switched off so a test sets its speed, steer and
/// crashed flag by hand. It starts riding at 5 mph with the sticks released.
/// </summary>
internal sealed class RiderFixture : SceneFixture
{
    private RiderFixture(string sceneName)
    {
        Load(sceneName, 910, Build);

        // One step at riding speed, so the rider starts with both feet on the pedals.
        Bike.bikeSpeed = 5f;
        Runner.RunFrames(1);
    }

    public controlHub Hub { get; private set; } = null!;

    public bicycle_code Bike { get; private set; } = null!;

    public mobileControls Panel { get; private set; } = null!;

    public biker_logic Logic { get; private set; } = null!;

    public Animator Animator { get; private set; } = null!;

    public RiderModel Model { get; private set; } = null!;

    /// <summary>The bike model the rider stands on; tilt it to test the foot-down rule.</summary>
    public SceneObject BikeModel { get; private set; } = null!;

    public static RiderFixture Create(string sceneName = "Rider Test") => new(sceneName);

    public void Steps(int steps) => Runner.RunFrames(steps);

    public Transform Bone(string path) => Logic.Transform.Find(path)!;

    private void Build(Scene scene)
    {
        scene.Physics.IgnoreLayerCollision(8, 8);
        Hub = scene.CreateObject("controlHub").AddComponent<controlHub>();
        Panel = scene.CreateObject("mobileControls").AddComponent<mobileControls>();
        BikeModel = scene.CreateObject("Bike");
        Bike = BikeModel.AddComponent<bicycle_code>();
        Bike.Enabled = false;
        Bike.outsideControls = Hub;
        var rider = BikeModel.CreateChild("BIKE_RiderBODY");
        rider.Transform.LocalPosition = new Vector3(0f, 1.1f, 0f);
        Model = RiderBuilder.Build(rider);
        Animator = rider.AddComponent<Animator>();
        RiderAnimation.Setup(Animator, Model);
        Logic = rider.AddComponent<biker_logic>();
        Logic.bicycle_codeLINK = Bike;
        Logic.outsideControls = Hub;
        Logic.mobileControlsLINK = Panel;
        Logic.riderHead = Model.Head;
        Logic.bikeRideOn = BikeModel;
        Logic.fakeCharPhysJoint = BikeModel.CreateChild("fakeCharPhysJoint").Transform;
        Logic.ragDoll = RiderRagdoll.BuildTemplate(8);
        Logic.IK_rightHandTarget = Target("grip_right", new Vector3(0.3f, 1.45f, 0.45f));
        Logic.IK_leftHandTarget = Target("grip_left", new Vector3(-0.3f, 1.45f, 0.45f));
        Logic.IK_rightLegTarget = Target("pedal_right", new Vector3(0.12f, 0.5f, 0.1f));
        Logic.IK_leftLegTarget = Target("pedal_left", new Vector3(-0.12f, 0.4f, -0.15f));
    }

    private Transform Target(string name, Vector3 position)
    {
        var t = BikeModel.CreateChild(name).Transform;
        t.LocalPosition = position;
        return t;
    }
}
