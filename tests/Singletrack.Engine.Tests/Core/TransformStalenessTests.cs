/*
 * Guards the shortcut that lets an already stale transform skip passing a change down the
 * hierarchy. Each test links a parent and a child, changes the parent or the link, then checks
 * what the child reports through its version, its watcher or its world position. Versions are
 * compared only for being different, never for a particular number.
 */
using System.Numerics;
using Singletrack.Engine;

namespace Singletrack.Engine.Tests.Core;

/// <summary>A second change before anything reads a transform skips the walk, and must lose nothing.</summary>
public sealed class TransformStalenessTests
{
    private sealed class Watch : ITransformWatcher
    {
        public int Heard { get; set; }

        public void TransformChanged(Transform transform) => Heard++;
    }

    [Fact]
    public void A_parent_moved_twice_before_a_read_still_moves_the_child_and_changes_its_version()
    {
        var root = new SceneObject("root").Transform;
        var child = new SceneObject("child").Transform;
        child.SetParent(root, false);
        child.LocalPosition = new Vector3(1, 0, 0);
        var seen = child.Version;

        // The child's position is not read between the two moves, so the second one meets a child
        // that is still stale. Its version must change again all the same, and the final read must
        // give 20 + 1 = 21.
        root.LocalPosition = new Vector3(10, 0, 0);
        Assert.NotEqual(seen, child.Version);
        seen = child.Version;
        root.LocalPosition = new Vector3(20, 0, 0);
        Assert.NotEqual(seen, child.Version);
        Assert.Equal(21f, child.Position.X, 5);
    }

    [Fact]
    public void A_version_seen_before_a_move_to_another_parent_never_comes_back()
    {
        var busy = new SceneObject("busy").Transform;
        // Five assignments put this parent's change history ahead of the quiet one's, so a child
        // version that leaned on the parent's could repeat after the switch. HashSet.Add returns
        // false for a repeat, which fails the test.
        for (var i = 0; i < 5; i++)
            busy.LocalPosition = new Vector3(i, 0, 0);
        var quiet = new SceneObject("quiet").Transform;
        var child = new SceneObject("child").Transform;
        child.SetParent(busy, false);
        var seen = new HashSet<int> { child.Version };

        child.SetParent(quiet, false);
        Assert.True(seen.Add(child.Version));
        quiet.LocalPosition = Vector3.One;
        Assert.True(seen.Add(child.Version));
        child.SetParent(null, false);
        Assert.True(seen.Add(child.Version));
    }

    [Fact]
    public void A_watcher_below_hears_every_move_of_a_parent_even_while_stale()
    {
        var root = new SceneObject("root").Transform;
        var wall = new SceneObject("wall").Transform;
        wall.SetParent(root, false);
        var watch = new Watch();
        wall.Watcher = watch;

        root.LocalPosition = new Vector3(1, 0, 0);
        var first = watch.Heard;
        // Cleared so that the second move is judged alone; a single move may notify more than
        // once, hence the checks for more than zero.
        watch.Heard = 0;
        root.LocalPosition = new Vector3(2, 0, 0);
        Assert.True(first > 0);
        Assert.True(watch.Heard > 0);
        Assert.Equal(2f, wall.Position.X, 5);
    }
}
