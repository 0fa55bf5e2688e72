using System.Globalization;
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;

namespace Singletrack.Game.Controls;

/// <summary>
/// The trick pop-up over the rider: while the bike is in the air it names the tricks of the hop and its
/// points; on a clean landing it holds a moment, then flies into the run's trick total and the total
/// counts up; on a bail it reads "BAILED" and fades where it is.
/// </summary>
/// <remarks>
/// Reads the panel's <see cref="TrickLog"/> and the hop's point counter once a frame, after the camera
/// has moved, and writes only its own labels.
/// </remarks>
public sealed class TrickPopup : Behaviour
{
    /// <summary>Seconds a landed pop-up stays over the rider before it flies to the total.</summary>
    public const float HoldSeconds = 0.45f;

    /// <summary>Seconds of the flight into the total.</summary>
    public const float FlySeconds = 0.45f;

    public mobileControls? mobileControlsLINK;

    public RectTransform? Popup;

    public CanvasGroup? PopupGroup;

    public Label? NameLabel;

    public Label? PointsLabel;

    public RectTransform? TotalPill;

    public Label? TotalLabel;

    /// <summary>Size of the canvas the pop-up is laid out on, canvas units.</summary>
    public Func<Vector2> CanvasSize { get; set; } = () => Canvas.DefaultReferenceResolution;

    private int seenLandings;
    private LandedTricks? landing;
    private float landingAge;
    private Vector2 landedAt;
    private int shownTotal;
    private int totalTextOf;
    private string? totalText;
    private float totalPulse;

    /// <summary>The run total on the pill: it counts a landing's points only once they arrive there.</summary>
    public int ShownTotal => shownTotal;

    /// <summary>The names line: one trick, or a combo of several.</summary>
    public static string NamesText(IReadOnlyList<string> names)
    {
        ArgumentNullException.ThrowIfNull(names);
        var joined = string.Join(" + ", names);
        return names.Count > 1 ? "<size=30>COMBO</size>  " + joined : joined;
    }

    public static string PointsText(int points) => "+" + points.ToString(CultureInfo.InvariantCulture) + "<size=30> pts</size>";

    protected override void LateUpdate()
    {
        var log = mobileControlsLINK?.Tricks;
        if (log == null || Popup == null)
            return;
        var size = CanvasSize();
        var pill = new Vector2((size.X * 0.5f) + 340f, 80f);

        if (log.Landings != seenLandings)
        {
            seenLandings = log.Landings;
            landing = log.LastLanding;
            landingAge = 0f;
            landedAt = Over(size);
        }

        if (landing != null)
            ShowLanding(landing, pill, log);
        else if (log.Current.Count > 0)
            Show(Over(size), NamesText([.. log.Current.Select(t => t.Name)]), PointsText(mobileControlsLINK!.TricksPOINTS_COUNTER), UiTheme.Gold, 1f, 1f);
        else
            Popup.SceneObject.SetActive(false);

        totalPulse = MathF.Max(0f, totalPulse - Time.DeltaTime);
        if (TotalPill != null)
        {
            TotalPill.SceneObject.SetActive(shownTotal > 0);
            TotalPill.AnchoredPosition = new Vector2(pill.X, -pill.Y);
            var scale = 1f + (0.25f * totalPulse / 0.3f);
            TotalPill.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }

        if (TotalLabel == null)
            return;

        // The total changes at a landing: it is written out then, not every frame.
        if (totalText == null || totalTextOf != shownTotal)
        {
            totalTextOf = shownTotal;
            totalText = "TRICKS  " + shownTotal.ToString(CultureInfo.InvariantCulture);
        }

        TotalLabel.Text = totalText;
    }

    private void ShowLanding(LandedTricks landed, Vector2 pill, TrickLog log)
    {
        landingAge += Time.DeltaTime;
        if (!landed.Clean)
        {
            var fade = 1f - Math.Clamp(landingAge / (HoldSeconds + FlySeconds), 0f, 1f);
            Show(landedAt, "BAILED", NamesText(landed.Names), UiTheme.Negative, fade, 1f);
            if (fade <= 0f)
                landing = null;
            return;
        }

        var t = Math.Clamp((landingAge - HoldSeconds) / FlySeconds, 0f, 1f);
        var eased = t * t * (3f - (2f * t));
        var at = Vector2.Lerp(landedAt, pill, eased);
        Show(at, NamesText(landed.Names), PointsText(landed.Points), UiTheme.Gold, 1f - (0.6f * eased), 1f - (0.55f * eased));
        if (t < 1f)
            return;
        shownTotal = log.PointsLanded;
        totalPulse = 0.3f;
        landing = null;
        Popup!.SceneObject.SetActive(false);
    }

    private void Show(Vector2 at, string names, string points, Color pointsColor, float alpha, float scale)
    {
        Popup!.SceneObject.SetActive(true);
        Popup.AnchoredPosition = new Vector2(at.X, -at.Y);
        Popup.Transform.LocalScale = new Vector3(scale, scale, 1f);
        if (PopupGroup != null)
            PopupGroup.Alpha = alpha;
        if (NameLabel != null)
            NameLabel.Text = names;
        if (PointsLabel != null)
        {
            PointsLabel.Text = points;
            PointsLabel.Color = pointsColor;
        }
    }

    // Where the pop-up stands over the rider; looked up only when something shows, as finding the
    // camera walks the scene.
    private Vector2 Over(Vector2 size) => RiderOnCanvas(size) ?? new Vector2(size.X * 0.5f, size.Y * 0.42f);

    // A point a little above the rider's head, on the canvas from its top-left corner; null when the
    // rider is behind the camera.
    private Vector2? RiderOnCanvas(Vector2 size)
    {
        var rider = mobileControlsLINK?.BIKE_RiderBODY;
        var camera = Engine.Rendering.Camera.FindActive(Scene);
        if (rider == null || camera == null || size.Y <= 0f)
            return null;
        var head = rider.Transform.Position + new Vector3(0f, 1.1f, 0f);
        var v = camera.WorldToViewportPoint(head, size.X / size.Y);
        if (v.Z <= 0f)
            return null;
        return new Vector2(Math.Clamp(v.X, 0.2f, 0.8f) * size.X, Math.Clamp(v.Y, 0.15f, 0.7f) * size.Y);
    }
}
