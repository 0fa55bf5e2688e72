/*
 * Checks what survives a scene load: the rider's pose in the static table of savePositionMGR, and
 * the zoom value in the preferences. The pose tests clear the table, optionally save a pose under
 * a build index, then load a scene whose bike carries trailMap and run one frame before reading
 * the position. The zoom test loads one scene twice in the same runtime, so the second slider can
 * only get its value from the preferences.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Cameras;
using Singletrack.Engine.UI;
using Singletrack.Game.Mountain;

namespace Singletrack.Game.Tests.Mountain;

/// <summary>The saved-pose table outlives runtimes, so its tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SavedPoseCollection
{
    /// <summary>
    /// Shared by the collection definition and the test class, since xUnit matches the two by this
    /// string.
    /// </summary>
    public const string Name = "saved poses";
}

[Collection(SavedPoseCollection.Name)]
public sealed class SavedPoseTests
{
    private static readonly Vector3 ScenePose = new(10f, 2f, 30f);
    private static readonly Vector3 StoredPose = new(-50f, 8f, 70f);

    /// <summary>
    /// The preference has to be set before the scene loads, because the scene start decides from it
    /// whether the saved pose applies. The single frame lets that start run.
    /// </summary>
    private static Transform LoadRider(int buildIndex, int startMenuHide)
    {
        var runtime = new Runtime();
        runtime.Prefs.SetInt("Start Menu HIDE", startMenuHide);
        runtime.Scenes.Register("Rider", buildIndex, scene =>
            scene.CreateObject("Bike", ScenePose, EngineMath.FromEuler(0f, 45f, 0f)).AddComponent<trailMap>());
        var scene = runtime.Scenes.LoadNow("Rider");
        new HeadlessRunner(runtime).RunFrames(1);
        return scene.FindObject("Bike")!.Transform;
    }

    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(0, 1, true)]
    [InlineData(22, 0, true)]
    [InlineData(22, 1, true)]
    public void Scene_start_puts_the_rider_at_its_saved_pose_except_at_index_zero_before_the_start_menu(int buildIndex, int startMenuHide, bool takesStored)
    {
        savePositionMGR.Clear();
        // Saved under the index about to be loaded. Only index 0 with the preference at 0 ignores
        // it and keeps the scene pose.
        savePositionMGR.Save(buildIndex, StoredPose, Quaternion.Identity);
        try
        {
            var rider = LoadRider(buildIndex, startMenuHide);
            Assert.Equal(takesStored ? StoredPose : ScenePose, rider.Position);

            // With "Start Menu HIDE" at 0, key 0 always holds the scene's own pose afterwards.
            if (startMenuHide == 0)
                Assert.Equal(ScenePose, savePositionMGR.savedPositions[0]);
        }
        finally
        {
            // Runs even when an assertion fails, so a leftover pose can't move the rider in a
            // later test.
            savePositionMGR.Clear();
        }
    }

    [Fact]
    public void Without_a_saved_pose_the_rider_keeps_the_scene_pose()
    {
        savePositionMGR.Clear();
        var rider = LoadRider(7, 1);
        Assert.Equal(ScenePose, rider.Position);
        // With the preference at 1, loading adds no entry, not even under key 0.
        Assert.Empty(savePositionMGR.savedPositions);
    }

    [Fact]
    public void The_zoom_slider_stores_its_value_when_let_go_and_starts_from_it_next_time()
    {
        using var runtime = new Runtime();
        runtime.Scenes.Register("Ride", 4, scene =>
        {
            var canvas = UiFactory.CreateCanvas(scene, "HUD");
            var zoom = canvas.SceneObject.AddComponent<slideZoom>();
            zoom.zoomAMT = UiFactory.CreateSlider(canvas.SceneObject, "UI_Zoom");
            zoom.zoomAMT.MinValue = 10f;
            zoom.zoomAMT.MaxValue = 60f;
            zoom.frontCamera = scene.CreateObject("Front").AddComponent<VirtualCamera>();
            zoom.followCamCOLLIDER = scene.CreateObject("Follow").AddComponent<VirtualCamera>();
        });
        var runner = new HeadlessRunner(runtime);
        runtime.Scenes.LoadNow("Ride");
        runner.RunFrames(1);
        var zoom = runtime.ActiveScene!.FindComponent<slideZoom>()!;
        // The store holds no zoom yet, so this is the starting default, inside the 10 to 60 range
        // set above.
        Assert.Equal(28f, zoom.zoomAMT!.Value);

        var fill = zoom.zoomAMT.SceneObject.FindDeep("Fill")!.GetComponent<Image>()!;
        Assert.Equal(0f, fill.Color.A);
        zoom.showSlider();
        Assert.Equal(0.5f, fill.Color.A);
        zoom.zoomAMT.Value = 41f;
        zoom.updateZoomSlider();
        zoom.hideSlider();
        Assert.Equal(0f, fill.Color.A);
        Assert.Equal(41f, zoom.frontCamera!.FieldOfView);
        // The follow camera's minimum distance is three quarters of the slider value: 41 gives
        // 30.75.
        Assert.Equal(41f * 0.75f, zoom.followCamCOLLIDER!.MinimumDistanceFromTarget, 4);
        Assert.Equal(41f, runtime.Prefs.GetFloat("[Options] Zoom"));

        runtime.Scenes.LoadNow("Ride");
        runner.RunFrames(1);
        Assert.Equal(41f, runtime.ActiveScene!.FindComponent<slideZoom>()!.zoomAMT!.Value);
    }
}
