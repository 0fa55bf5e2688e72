/*
 * Moves a static shelf in several ways, directly or through its parent, and checks by raycast that
 * the collider followed. Each case lets the scene settle, makes one kind of move, runs a single
 * step and then casts at the place where the shelf should now be. The ray start and direction
 * depend on the case, because a turned shelf shows a different face.
 */
using System.Numerics;
using Singletrack.Engine.Physics;

namespace Singletrack.Engine.Tests.Physics;

/// <summary>Static colliders are only re-read after their transforms report a change: every kind of move must report.</summary>
public sealed class StaticMoveTests
{
    [Theory]
    [InlineData("own position")]
    [InlineData("own rotation")]
    [InlineData("parent position")]
    [InlineData("parent rotation")]
    [InlineData("new parent")]
    [InlineData("after many quiet steps")]
    public void A_static_collider_is_found_where_it_was_moved(string move)
    {
        using var s = new PhysicsScene();
        var holder = s.Scene.CreateObject("holder");
        var other = s.Scene.CreateObject("other");
        other.Transform.Position = new Vector3(0, 0, 30);
        var shelf = s.Scene.CreateObject("shelf", holder.Transform);
        shelf.Transform.LocalPosition = new Vector3(0, 0, 10);
        shelf.AddComponent<BoxCollider>().Size = new Vector3(2, 0.2f, 2);
        s.Scene.CreateObject("bystander").AddComponent<BoxCollider>().Size = Vector3.One;
        // The long wait covers a collider that has gone unchanged for many steps before its first
        // move.
        s.RunSteps(move == "after many quiet steps" ? 200 : 2);

        switch (move)
        {
            case "own position":
            case "after many quiet steps":
                shelf.Transform.Position = new Vector3(0, 0, 30);
                break;
            case "own rotation":
                // Turned a quarter about Y around the holder's origin: from z = 10 the shelf would not move,
                // so it is turned about its own centre and checked for its new long side instead.
                shelf.GetComponent<BoxCollider>()!.Size = new Vector3(8, 0.2f, 1);
                // The new size gets a step of its own, so the rotation that follows is the only
                // change left to be noticed.
                s.RunSteps(1);
                shelf.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
                break;
            case "parent position":
                holder.Transform.Position = new Vector3(0, 0, 20);
                break;
            case "parent rotation":
                // A quarter turn of -90 degrees about X carries the shelf from (0, 0, 10) to (0,
                // 10, 0).
                holder.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);
                break;
            default:
                // The world position is not kept, so with a local position of zero the shelf lands
                // on its new parent at z = 30.
                shelf.Transform.SetParent(other.Transform, worldPositionStays: false);
                shelf.Transform.LocalPosition = Vector3.Zero;
                break;
        }

        s.RunSteps(1);
        // For the shelf's own rotation the 8 m side turns to lie along Z and spans 6 to 14. A
        // point at z = 13 is covered only after the turn, since before it the shelf reached from
        // 9.5 to 10.5.
        var expected = move switch
        {
            "own rotation" => new Vector3(0, 0, 13),
            "parent rotation" => new Vector3(0, 10, 0),
            _ => new Vector3(0, 0, 30),
        };
        // Turning the parent also tips the shelf's thin side towards Z, so that case is probed
        // along Z instead of from above.
        var from = move == "parent rotation" ? expected + new Vector3(0, 0, 5) : expected + new Vector3(0, 5, 0);
        var direction = move == "parent rotation" ? -Vector3.UnitZ : -Vector3.UnitY;
        Assert.True(s.Physics.Raycast(from, direction, out var hit, 10f), $"nothing at {expected}");
        Assert.Equal("shelf", hit.SceneObject.Name);
    }
}
