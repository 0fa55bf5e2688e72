using Singletrack.Engine.Input;
using Singletrack.Engine.UI;
using Singletrack.Game.Progression;
using Singletrack.World.Tests.OpenMountain;

namespace Singletrack.World.Tests.Quest;

[Collection(SavedPoseCollection.Name)]
public sealed class TutorialLessonTests
{
    [Fact]
    public void The_first_ride_lessons_name_the_keys_the_player_has_bound()
    {
        using var f = new MountainFixture();
        var keys = f.Runtime.Input.Bindings;
        Assert.Null(Rebinding.TryBindKey(keys, Rebinding.Rows.Single(r => r.Label == "Steer left"), Key.J));
        Assert.Null(Rebinding.TryBindKey(keys, Rebinding.Rows.Single(r => r.Label == "Pedal"), Key.I));
        f.Map.ReloadScene();
        f.RunUntilReloaded();

        var tutorial = f.Scene.FindComponent<tutorialCode>()!;
        string Text(Engine.SceneObject? card) => card!.Find("Text")!.GetComponent<Label>()!.Text;
        Assert.StartsWith("Steer with J and D,", Text(tutorial.HandlebarsTUT), StringComparison.Ordinal);
        Assert.StartsWith("Pedal with I,", Text(tutorial.PedalsTUT), StringComparison.Ordinal);
        Assert.StartsWith("Brake with S,", Text(tutorial.BrakesTUT), StringComparison.Ordinal);
    }
}
