/*
 * Covers the map quest, in which sixteen letters are collected by name through LetterPickup. The
 * main test collects part of an order, reloads the scene, checks that the found letters came back,
 * and collects the rest, after which the map must open by itself. The others cover names that must
 * be refused, the dot counter, and what the map shows while the quest is still running.
 */
using Singletrack.Engine.UI;
using Singletrack.Game.Progression;
using Singletrack.World.Tests.OpenMountain;

namespace Singletrack.World.Tests.Quest;

[Collection(SavedPoseCollection.Name)]
public sealed class MapQuestTests
{
    private static readonly int[] Forward = [.. Enumerable.Range(1, 16)];

    /// <summary>
    /// Each row pairs an order of the letters with how many are collected before the reload. The
    /// counts include the edges: 15 leaves only the last letter for the new scene, and 0 leaves all
    /// of them.
    /// </summary>
    public static TheoryData<int[], int> Orders() => new()
    {
        { Forward, 8 },
        { [.. Forward.Reverse()], 15 },
        { [7, 16, 1, 12, 3, 9, 14, 5, 2, 11, 6, 15, 4, 10, 13, 8], 1 },
        { [16, 2, 15, 3, 14, 4, 13, 5, 12, 6, 11, 7, 10, 8, 9, 1], 0 },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Sixteen_letters_in_any_order_with_a_reload_between_finish_the_quest_within_three_seconds(int[] order, int beforeReload)
    {
        using var f = new MountainFixture();
        foreach (var n in order.Take(beforeReload))
            Assert.True(Quest(f).LetterPickup(unlockParkingLot.LetterName(n)));
        f.Map.ReloadScene();
        f.RunUntilReloaded();

        // Fetched after the reload, so what it holds was restored by the new scene and not kept in
        // memory by the old component.
        var quest = Quest(f);
        Assert.Equal(beforeReload, quest.LettersFound);
        foreach (var n in order.Take(beforeReload))
            AssertFound(quest, n);
        foreach (var n in order.Skip(beforeReload))
            quest.LetterPickup(unlockParkingLot.LetterName(n));
        Assert.True(quest.TrailMapQUEST_DONE_MESSAGE!.ActiveInHierarchy);
        // The message shows at once but the map opens only after a delay, so it must still be
        // closed here.
        Assert.False(f.Map.TrailMapACTIVE);

        Assert.True(f.Runner.RunUntil(() => f.Map.TrailMapACTIVE, 3.2), "the unlocked map did not open");
        var prefs = f.Runtime.Prefs;
        // Finishing clears the flags for a started and running quest, and sets the ones for done
        // and for open runs.
        Assert.Equal((1, 0, 0, 1), (prefs.GetInt("[MapQuest] DONE"), prefs.GetInt("[MapQuest] ON"), prefs.GetInt("[MapQuest] START"), prefs.GetInt("OpenRunsSTART")));
        Assert.True(quest.mapQuestDONE);
        Assert.True(quest.TrailMapPINS!.ActiveSelf);
        Assert.True(quest.OpenRuns_MESSAGE!.ActiveInHierarchy);
        Assert.False(quest.TrailMapQUEST_DONE_MESSAGE!.ActiveSelf);
        Assert.False(quest.MapDotsSTATUS!.ActiveSelf);
        Assert.True(f.Map.ShuttleTRUCKS!.ActiveSelf);
    }

    /// <summary>
    /// Numbers 00 and 17 lie just outside 1 to 16, the third name lacks the leading zero, the
    /// fourth differs only in case, and the last belongs to a lock.
    /// </summary>
    [Theory]
    [InlineData("TrailMapLETTER00")]
    [InlineData("TrailMapLETTER17")]
    [InlineData("TrailMapLETTER1")]
    [InlineData("trailmapletter01")]
    [InlineData("Ten Turns LOCK")]
    public void Other_names_collect_nothing(string name)
    {
        using var f = new MountainFixture();
        Assert.False(Quest(f).LetterPickup(name));
        Assert.Equal(0, Quest(f).LettersFound);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(15)]
    public void The_dot_counter_shows_the_letters_found(int letters)
    {
        using var f = new MountainFixture();
        var counter = f.Scene.FindComponent<countDOTS>()!;
        Assert.Equal("0", counter.MapDotsCOUNT!.Text);
        for (var n = 1; n <= letters; n++)
            Quest(f).LetterPickup(unlockParkingLot.LetterName(n));
        // The counter's text is read only after a frame has run, which gives the component a
        // chance to update it.
        f.Runner.RunFrames(1);

        Assert.Equal(letters.ToString(System.Globalization.CultureInfo.InvariantCulture), counter.MapDotsCOUNT.Text);
        Assert.Equal(letters > 0, f.Scene.FindObjectIncludingInactive("LetterFOUND")!.ActiveSelf);
    }

    [Fact]
    public void The_first_map_opening_of_a_running_quest_shows_the_letters_instead_of_the_title()
    {
        using var f = new MountainFixture();
        var quest = Quest(f);
        f.Map.TrailMapOPEN();
        f.Runner.RunFrames(2);

        Assert.True(quest.TrailMapQUEST_LETTERS!.ActiveInHierarchy);
        Assert.False(quest.TrailMapTITLE!.ActiveSelf);
        Assert.False(quest.TrailMapPINS!.ActiveSelf);
        // Nothing was stored by the test itself, so opening the map is enough to leave the quest
        // marked as running.
        Assert.Equal(1, f.Runtime.Prefs.GetInt("[MapQuest] ON"));
    }

    private static unlockParkingLot Quest(MountainFixture f) => f.Scene.FindComponent<unlockParkingLot>()!;

    private static void AssertFound(unlockParkingLot quest, int n)
    {
        // Letters are numbered from 1 but the arrays start at 0, so letter 16 is checked at index
        // 15.
        var i = n - 1;
        Assert.True(quest.letterFOUND[i]);
        Assert.False(quest.TrailMapLETTER[i]!.ActiveSelf);
        Assert.True(quest.TrailMapDOT[i]!.ActiveSelf);
        Assert.False(quest.TrailMapDOT_BLANK[i]!.ActiveSelf);
        Assert.Equal(quest.questLettersON, quest.TrailMapUI[i]!.Color);
    }
}
