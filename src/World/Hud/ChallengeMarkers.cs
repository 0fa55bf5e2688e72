using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;
using Singletrack.Game.Mountain;
using Singletrack.World.OpenMountain.Map;

namespace Singletrack.World.Hud;

/// <summary>
/// Each trail's challenge markers on the trail map: a leader and a King of the Mountain badge on its card,
/// and two small gems above its pin on the miniature. They start grey; the challenge paints the reached
/// ones green, and shows the King of the Mountain pair once it is accepted.
/// </summary>
public static class ChallengeMarkers
{
    /// <summary>Grey of a marker not yet reached.</summary>
    public static readonly Color Waiting = Color.FromHex(0x7D8894);

    // The gems sit above the pin head; the challenge moves the leader gem beside it once accepted.
    private static readonly Vector3 GemsAt = new(0f, PinMeshes.HeadHeight + PinMeshes.HeadRadius + 2.6f, 0f);

    private static readonly Lazy<Mesh> Gem = new(() =>
        new MeshBuilder().WithColor(Color.White).Cone(Vector3.Zero, 0.9f, 0.9f, 6)
            .WithTransform(Matrix4x4.CreateRotationX(MathF.PI))
            .Cone(Vector3.Zero, 0.9f, 0.9f, 6).ToMesh("Challenge Gem"));

    public static void Build(trailsHUB hub)
    {
        ArgumentNullException.ThrowIfNull(hub);
        foreach (var record in hub.Records)
        {
            if (record.CARD != null)
            {
                record.LEADER = Badge(record.CARD, "LEADER", "LEADER");
                record.KOTM = Badge(record.CARD, "KOTM", "GOAT");
                record.KOTM.SetActive(false);
            }

            if (record.PIN != null)
            {
                var gems = record.PIN.CreateChild("ChallengeGEMS");
                gems.Transform.LocalPosition = GemsAt;
                gems.Transform.LocalScale = new Vector3(2f);
                record.LEADER2 = GemObject(gems, record.Trail.Joined + "LEADER2");
                record.KOTM2 = GemObject(gems, record.Trail.Joined + "KOTM2");
                record.KOTM2.SetActive(false);
            }
        }
    }

    /// <summary>
    /// One dot per trail in a row (the downhill menu's header): the leader dot until the challenge is
    /// accepted, then the King of the Mountain dot in its place.
    /// </summary>
    public static void BuildStrip(SceneObject parent, trailsHUB hub, Vector2 position)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(hub);
        const float step = 19f;
        var strip = UiFactory.CreateRect(parent, "KOTM Markers", new Vector2(step * hub.Records.Count, 16f));
        strip.Place(Anchors.Center, Anchors.Center, position, new Vector2(step * hub.Records.Count, 16f));
        for (var i = 0; i < hub.Records.Count; i++)
        {
            var record = hub.Records[i];
            var at = new Vector2((i + 0.5f) * step, 0f);
            record.LEADER = Dot(strip.SceneObject, record.Trail.Joined + "LEADER", at, ImageShape.Circle);
            record.KOTM = Dot(strip.SceneObject, record.Trail.Joined + "KOTM", at, ImageShape.Rounded);
            record.KOTM.SetActive(false);
        }
    }

    private static SceneObject Dot(SceneObject strip, string name, Vector2 at, ImageShape shape)
    {
        var dot = UiFactory.CreateImage(strip, name, Waiting, new Vector2(14f, 14f), shape);
        dot.RaycastTarget = false;
        dot.Rect().Place(Anchors.MiddleLeft, Anchors.Center, at, new Vector2(14f, 14f));
        return dot.SceneObject;
    }

    private static SceneObject Badge(SceneObject card, string role, string caption)
    {
        var icon = UiFactory.CreateIcon(card, card.Name.Replace("CARD", role, StringComparison.Ordinal), UiIcon.Trophy, Waiting, new Vector2(56f, 56f));
        icon.Rect().Place(Anchors.TopRight, Anchors.TopRight, new Vector2(-34f, -24f), new Vector2(56f, 56f));
        var text = UiFactory.CreateLabel(icon.SceneObject, "Caption", caption, UiTheme.SmallSize * 0.7f, TextAlign.MiddleCenter);
        text.Color = UiTheme.TextMuted;
        text.Rect().Place(Anchors.BottomCenter, Anchors.TopCenter, new Vector2(0f, -4f), new Vector2(110f, 28f));
        return icon.SceneObject;
    }

    private static SceneObject GemObject(SceneObject parent, string name)
    {
        var gem = parent.CreateChild(name);
        gem.AddComponent(new MeshRenderer { Mesh = Gem.Value, Material = new Material(name, Waiting), CastShadows = false });
        return gem;
    }
}
