/*
 * Checks the life of scenes and objects: queued and immediate loads, activation through parents,
 * delayed destruction and the copying of templates. Probes record their lifecycle calls or run a
 * delegate inside a frame, so a test can act in the middle of a frame and see what the rest of
 * that frame still does. LoadScene queues a load for a coming frame, while LoadNow switches before
 * it returns.
 */
using Singletrack.Engine;

namespace Singletrack.Engine.Tests.Core;

public sealed class SceneTests
{
    [Fact]
    public void A_load_requested_mid_frame_takes_effect_after_that_frame()
    {
        var runtime = new Runtime();
        var updatesAfterRequest = new List<string>();
        var requested = false;
        runtime.Scenes.Register("A", 0, s =>
        {
            var p = s.CreateObject("a").AddComponent<Probe>();
            p.OnUpdate = self =>
            {
                if (requested)
                    updatesAfterRequest.Add(self.Scene.Name);
            };
            p.OnFixed = self =>
            {
                // The fixed step comes before the update in a frame, so the request is already
                // pending when OnUpdate runs. This guard keeps it to one request.
                if (requested)
                    return;
                requested = true;
                self.Runtime!.Scenes.LoadScene("B");
            };
        });
        runtime.Scenes.Register("B", 1, s => s.CreateObject("b").AddComponent<Probe>());
        runtime.Scenes.LoadNow("A");
        runtime.Frame(0.02f);
        Assert.Equal("A", runtime.ActiveScene!.Name);
        // The single entry shows that scene A still got its update in the frame that asked for B.
        Assert.Equal(["A"], updatesAfterRequest);
        runtime.Frame(0.02f);
        Assert.Equal("B", runtime.ActiveScene!.Name);
        Assert.Equal(1, runtime.ActiveScene.BuildIndex);
    }

    [Fact]
    public void Loading_by_index_and_unknown_names()
    {
        var runtime = new Runtime();
        runtime.Scenes.Register("Menu", 0, _ => { });
        runtime.Scenes.Register("Ride", 4, _ => { });
        // Names are matched by case, and 3 belongs to no scene. Indexes are the registered build
        // numbers, not positions in the list, so 4 works with two scenes.
        Assert.False(runtime.Scenes.LoadScene("ride"));
        Assert.False(runtime.Scenes.LoadScene(3));
        Assert.True(runtime.Scenes.LoadScene(4));
        runtime.Frame(0.02f);
        Assert.Equal("Ride", runtime.ActiveScene!.Name);
        // The two lines agree with the two refused loads above.
        Assert.Equal(2, runtime.Log.Lines.Count);
    }

    [Fact]
    public void Lifecycle_runs_awake_enable_start_and_disable_destroy_on_unload()
    {
        Probe probe = null!;
        var runtime = new Runtime();
        runtime.Scenes.Register("A", 0, s => probe = s.CreateObject("a").AddComponent<Probe>());
        runtime.Scenes.Register("B", 1, _ => { });
        runtime.Scenes.LoadNow("A");
        // The frame is what brings the "start" call; awake and enable need only the load, as the
        // activation test below shows.
        runtime.Frame(0.02f);
        runtime.Scenes.LoadNow("B");
        Assert.Equal(["awake", "enable", "start", "disable", "destroy"], probe.Calls);
    }

    [Fact]
    public void Activation_follows_parents_and_a_child_switched_off_stays_off()
    {
        Probe child = null!, grandchild = null!;
        SceneObject root = null!;
        using var runtime = TestScenes.WithScene(s =>
        {
            root = s.CreateObject("root");
            var c = root.CreateChild("child");
            child = c.AddComponent<Probe>();
            grandchild = c.CreateChild("grandchild").AddComponent<Probe>();
        });
        grandchild.SceneObject.SetActive(false);
        root.SetActive(false);
        // The grandchild's own switch is still off, so its parent coming back does not enable it.
        // It was also disabled just once, since it was already off when the root went off.
        root.SetActive(true);
        Assert.Equal(["awake", "enable", "disable", "enable"], child.Calls);
        Assert.Equal(["awake", "enable", "disable"], grandchild.Calls);
        Assert.False(grandchild.SceneObject.ActiveInHierarchy);
        // Lookup by path finds inactive objects too.
        Assert.Same(grandchild.SceneObject, runtime.ActiveScene!.FindByPath("root/child/grandchild"));
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame()
    {
        SceneObject target = null!;
        var seenDuringFrame = false;
        using var runtime = TestScenes.WithScene(s =>
        {
            target = s.CreateObject("target");
            target.AddComponent<Probe>();
            var killer = s.CreateObject("killer").AddComponent<Probe>();
            killer.OnUpdate = self =>
            {
                // Frames count from 1, so this acts in the second and last frame that the test
                // runs.
                if (self.Time.FrameCount != 2)
                    return;
                target.Destroy();
                // Looked up right after Destroy, the target is still in the scene; it is removed
                // by the time RunFrames returns.
                seenDuringFrame = self.Scene.FindObject("target") != null;
            };
        });
        runtime.RunFrames(2);
        Assert.True(seenDuringFrame);
        Assert.Null(runtime.ActiveScene!.FindObject("target"));
        Assert.True(target.IsDestroyed);
    }

    [Fact]
    public void Spawned_copies_are_named_clone_and_point_at_their_own_parts()
    {
        // The template is created outside any scene, so its own behaviour is never woken, and the
        // empty call list at the end confirms that.
        var template = new SceneObject("Dummy");
        var arm = template.CreateChild("Arm");
        var link = template.AddComponent<LinkHolder>();
        link.Target = arm.Transform;
        link.Outside = null;
        SceneObject outside = null!;
        using var runtime = TestScenes.WithScene(s => outside = s.CreateObject("outside"));
        link.Outside = outside;
        var copy = runtime.ActiveScene!.Spawn(template);
        var copied = copy.GetComponent<LinkHolder>()!;
        Assert.Equal("Dummy(Clone)", copy.Name);
        // A reference to a part inside the template is redirected to the matching part of the
        // copy, while one to an object elsewhere is kept as it is.
        Assert.Same(copy.Find("Arm")!.Transform, copied.Target);
        Assert.Same(outside, copied.Outside);
        Assert.Equal(["awake", "enable"], copy.GetComponent<LinkHolder>()!.Calls);
        Assert.Empty(link.Calls);
    }

    private sealed class LinkHolder : Behaviour
    {
        public Transform? Target;
        public SceneObject? Outside;

        public List<string> Calls { get; private set; } = [];

        protected internal override void Awake() => Calls.Add("awake");

        protected internal override void OnEnable() => Calls.Add("enable");

        /// <summary>
        /// Gives the copy a list of its own, so its entries stay out of the template's. It runs
        /// before Awake, or the copy's "awake" entry would be lost.
        /// </summary>
        protected internal override void OnCloned(Component original) => Calls = [];
    }
}
