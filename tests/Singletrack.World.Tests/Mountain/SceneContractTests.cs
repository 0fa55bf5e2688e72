/*
 * Loads real scenes by name and looks up the objects, tags and trigger volumes in them, since a
 * missing or renamed one would leave a game behaviour with nothing to find. Load registers the
 * scenes on a fresh runtime and returns the loaded one; the tests then compare positions with the
 * shared mountain's trails. The last test loads a scene twice to show that a reload repeats it.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Physics;
using Singletrack.Game.App;
using Singletrack.Game.Ride;
using Singletrack.Game.Timing;
using Singletrack.World.Mountain;
using Singletrack.World.Race;
using Singletrack.World.Scenes;

namespace Singletrack.World.Tests.Mountain;

/// <summary>The names, tags and volumes the game's behaviours look for are in the scenes, where they belong.</summary>
public sealed class SceneContractTests
{
    public static TheoryData<int> RaceNumbers() => [.. Enumerable.Range(1, 18)];

    /// <summary>
    /// Call this once per runtime, because it registers the scenes too; a later load goes straight
    /// to LoadNow, as the reload test does.
    /// </summary>
    private static Scene Load(Runtime runtime, string name)
    {
        SceneRegistry.RegisterAll(runtime);
        return runtime.Scenes.LoadNow(name);
    }

    [Theory]
    [MemberData(nameof(RaceNumbers))]
    public void A_race_scene_times_its_own_trail_from_gate_to_gate(int number)
    {
        var entry = TrailCatalogue.Race(number)!;
        using var runtime = new Runtime();
        var scene = Load(runtime, entry.RaceScene!);
        var trail = MountainData.Shared.Trails[entry.Name];

        // Single fails on two gates as well as on none, so a second gate with the same tag is
        // caught.
        var start = Assert.Single(scene.FindAllWithTag("startTimer"));
        var stop = Assert.Single(scene.FindAllWithTag("stopTimer"));
        Assert.True(start.GetComponent<BoxCollider>()!.IsTrigger && stop.GetComponent<BoxCollider>()!.IsTrigger);
        // The start gate stands 3 to 10 m from the trail's start and the bike within 1 m of it, so
        // the rider is moving before reaching the gate.
        Assert.InRange(Vector3.Distance(start.Transform.Position, trail.Start), 3f, 10f);
        Assert.InRange(Vector3.Distance(stop.Transform.Position, trail.End), 0f, 5f);

        var bike = scene.FindComponent<bicycle_code>()!;
        Assert.Equal(entry.Name, bike.SceneObject.GetComponent<timerCode>()!.trailName);
        Assert.InRange(Vector3.Distance(bike.Transform.Position, trail.Start), 0f, 1f);
        // The components must hold this very bike, not just any object of the type, or they would
        // read the state of another one.
        Assert.Same(bike, bike.SceneObject.GetComponent<getTerrainTexture>()!.bicycle_codeLINK);
        Assert.All(scene.FindComponents<crashActivate>(), c => Assert.Same(bike, c.bicycle_codeLINK));
    }

    [Theory]
    [InlineData("01 Trail Map")]
    [InlineData("XX Trail Map")]
    public void The_open_mountain_has_every_trailhead_and_place_the_game_looks_for(string name)
    {
        using var runtime = new Runtime();
        var scene = Load(runtime, name);
        foreach (var trail in TrailCatalogue.All)
        {
            // Inactive objects count too, because a trigger may be switched off when the scene
            // loads.
            var trigger = scene.FindObjectIncludingInactive($"{trail.Name} LOCK");
            // The chain gives null when the object or its collider is missing, and Assert.True
            // fails on null as it does on false.
            Assert.True(trigger?.GetComponent<BoxCollider>()?.IsTrigger, $"no trailhead trigger for {trail.Name}");
            Assert.InRange(Vector3.Distance(trigger!.Transform.Position, MountainData.Shared.Trails[trail.Name].Start), 0f, 6f);
        }

        // The names must match letter for letter. The last entry expands to TrailMapLETTER01 up to
        // TrailMapLETTER16, with the number padded to two digits.
        string[] triggers =
        [
            "Gate NORTH", "Gate SOUTH", "Gate EAST", "Gate WEST",
            "Shuttle LOT 1 - GO", "Shuttle GATE - GO", "Shuttle MID 1 - GO",
            .. Enumerable.Range(1, 16).Select(i => $"TrailMapLETTER{i:00}"),
        ];
        foreach (var t in triggers)
            Assert.True(scene.FindObjectIncludingInactive(t)?.GetComponent<BoxCollider>()?.IsTrigger, $"no trigger \"{t}\"");
        foreach (var o in new[] { "theEARTH", "ShuttleTRUCKS", "ShuttleLot1LIVE", "ShuttleGateGO", "ShuttleMid1EXIT", "ParkingLotFENCE", "SkillZone" })
            Assert.NotNull(scene.FindObjectIncludingInactive(o));
        // Water is found by tag, not by name, and at least one trigger box of each kind is enough.
        foreach (var water in new[] { "Pond", "River", "Lake" })
            Assert.Contains(scene.AllObjects(), o => o.Tag == water && o.GetComponent<BoxCollider>()?.IsTrigger == true);
        // Single also proves that the scene has exactly one terrain collider.
        Assert.Equal("Ground", scene.AllObjects().Single(o => o.GetComponent<TerrainCollider>() != null).Tag);
        // The gravel road is a solid box, not a trigger: the bike has to be able to ride on it.
        Assert.Contains(scene.AllObjects(), o => o.Tag == "Gravel Road" && o.GetComponent<BoxCollider>()?.IsTrigger == false);
    }

    [Fact]
    public void Every_bridge_is_wood_and_every_slab_is_rock()
    {
        using var runtime = new Runtime();
        var scene = Load(runtime, "01 Trail Map");
        var decks = scene.AllObjects().Where(o => o.Name.Contains(" Bridge ", StringComparison.Ordinal)).ToList();
        var slabs = scene.AllObjects().Where(o => o.Name.Contains(" Rock Slab ", StringComparison.Ordinal)).ToList();
        // Assert.All passes on an empty list, so without these two checks a change in naming would
        // make the test pass with nothing looked at.
        Assert.NotEmpty(decks);
        Assert.NotEmpty(slabs);
        Assert.All(decks, d => Assert.Equal("Wood", d.Tag));
        Assert.All(slabs, s => Assert.Equal("Rocks", s.Tag));
        Assert.All(decks.Concat(slabs), o => Assert.False(o.GetComponent<BoxCollider>()!.IsTrigger));
    }

    [Fact]
    public void A_reload_builds_the_same_scene_from_the_shared_mountain()
    {
        using var runtime = new Runtime();
        var first = Load(runtime, "07 Stone Cold");
        // ToList takes the names now; a lazy query would read the first scene only after the
        // reload had replaced it.
        var names = first.AllObjects().Select(o => o.Name).ToList();
        var terrain = first.FindComponent<TerrainCollider>()!.Data;
        runtime.Scenes.LoadNow("07 Stone Cold");
        Assert.Equal(names, runtime.ActiveScene!.AllObjects().Select(o => o.Name));
        // The terrain must be the same instance, which shows that the reload shares the mountain's
        // data and does not build it again.
        Assert.Same(terrain, runtime.ActiveScene.FindComponent<TerrainCollider>()!.Data);
    }
}
