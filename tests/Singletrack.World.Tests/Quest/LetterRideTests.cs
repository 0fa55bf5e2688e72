/*
 * Starts with fifteen letters stored, puts the bike on the trail's centre line just before the
 * sixteenth and gives it a push, so that physics carries it into the letter. The quest component
 * must then record the letter, and the trail map must open by itself with the quest stored as
 * done.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Game.App;
using Singletrack.Game.Progression;
using Singletrack.World.Mountain;
using Singletrack.World.OpenMountain;
using Singletrack.World.Tests.OpenMountain;

namespace Singletrack.World.Tests.Quest;

/// <summary>The rider's own trigger contacts, not a call, collect the last letter and finish the quest.</summary>
[Collection(SavedPoseCollection.Name)]
public sealed class LetterRideTests
{
    [Fact]
    public void Riding_through_the_sixteenth_letter_with_fifteen_stored_finishes_the_map_quest()
    {
        using var f = new MountainFixture(prefs => QuestRestoreTests.StoreLetters(prefs, 15));
        var quest = f.Scene.FindComponent<unlockParkingLot>()!;
        Assert.Equal(15, quest.LettersFound);
        // Letters are indexed from zero, so 15 is the sixteenth and the only one still to be
        // found.
        Assert.True(quest.TrailMapLETTER[15]!.ActiveSelf);

        // A few metres up the trail from the letter, rolling down the line towards it.
        var (trail, along) = OpenMountainWorld.LetterSpots[15];
        var line = MountainData.Shared.Trails[trail].CentreLine;
        // The spot is a fraction of the way along the line. On a line of 101 points, 0.5 gives
        // index 50, and the bike starts at point 47; the index must be at least 3.
        var at = (int)(along * (line.Count - 1));
        var from = line[at - 3];
        var towards = Vector3.Normalize(line[at] - from);
        var body = f.Map.myRider!;
        body.Position = from + new Vector3(0f, Landmarks.PoseAboveGround + 0.3f, 0f);
        // With x first and z second, Atan2 gives the heading from the positive z axis: a direction
        // along x becomes 90 degrees.
        body.Rotation = EngineMath.FromEuler(0f, MathF.Atan2(towards.X, towards.Z) * EngineMath.Rad2Deg, 0f);
        body.Velocity = towards * 6f;

        Assert.True(f.Runner.RunUntil(() => quest.letterFOUND[15], 6), "the ride did not reach the letter");
        Assert.False(quest.TrailMapLETTER[15]!.ActiveSelf);
        Assert.True(f.Runner.RunUntil(() => f.Map.TrailMapACTIVE, 3.2));
        Assert.Equal(1, f.Runtime.Prefs.GetInt(PrefKeys.MapQuestDone.Key));
        Assert.True(quest.TrailMapPINS!.ActiveSelf);
    }
}
