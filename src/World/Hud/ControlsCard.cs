using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Input;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;
using Singletrack.Game.App;
using Singletrack.Game.Camera;
using Singletrack.Game.Controls;
using Singletrack.Game.Mountain;
using Singletrack.World.Menus;

namespace Singletrack.World.Hud;

/// <summary>
/// A compact card with the riding keys, or the pad's buttons when the pad was used last: shown at the
/// start of a player's first rides and whenever the ride is paused.
/// </summary>
public sealed class ControlsCard : Behaviour
{
    /// <summary>Rides that open with the card.</summary>
    public const int FirstRides = 3;

    /// <summary>Seconds the card stays up at the start of one of the first rides.</summary>
    public const float OpeningSeconds = 10f;

    // Steering and leaning read left then right ("A / D"), the way the keys sit under the hand.
    private static readonly (string Action, string Name, bool Axis, bool LeftFirst)[] Rows =
    [
        ("Pedal / brake", InputNames.Vertical, true, false),
        ("Steer", InputNames.Horizontal, true, true),
        ("Shift weight", InputNames.VerticalMass, true, false),
        ("Lean", InputNames.HorizontalMass, true, true),
        ("Jump", InputNames.Jump, false, false),
        ("Rewind", InputNames.Rewind, false, false),
        ("Restart", InputNames.Restart, false, false),
        ("Pause", InputNames.Pause, false, false),
        ("Trail map", InputNames.TrailMap, false, false),
    ];

    // The last row, the trail map's key, only where the scene has the map.
    private const float RowHeight = 40f;

    private readonly List<Label> bindings = [];
    private readonly List<SceneObject> mapRow = [];
    private float opening;
    private bool showingPad;
    private bool built;

    public mobileControls? panel;

    public pauseMenu? pause;

    /// <summary>The card itself; shown and hidden by this behaviour.</summary>
    public SceneObject? Card { get; private set; }

    /// <summary>True while the card lists the pad's controls rather than the keys.</summary>
    public bool ShowsPad => showingPad;

    /// <summary>Builds the card on an overlay layer; the behaviour sits on a holder that stays on while the card hides.</summary>
    public static ControlsCard Build(SceneObject overlays, mobileControls panel, pauseMenu pause)
    {
        var holder = UiFactory.CreateGroup(overlays, "ControlsCardHolder").SceneObject;
        var card = UiFactory.CreatePanel(holder, "ControlsCard", CardSize(Rows.Length), new Color(0.06f, 0.08f, 0.11f, 0.85f));
        card.Rect().Place(Anchors.MiddleLeft, Anchors.MiddleLeft, new Vector2(40f, 110f), CardSize(Rows.Length));
        card.RaycastTarget = false;
        var behaviour = holder.AddComponent<ControlsCard>();
        behaviour.panel = panel;
        behaviour.pause = pause;
        behaviour.Card = card.SceneObject;
        var title = UiFactory.CreateLabel(card.SceneObject, "Title", "CONTROLS", 24, TextAlign.MiddleLeft, new Vector2(380f, 40f));
        title.Bold = true;
        title.Color = UiTheme.Accent;
        title.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(20f, -12f), new Vector2(380f, 40f));
        var y = -56f;
        foreach (var (action, _, _, _) in Rows)
        {
            var what = UiFactory.CreateLabel(card.SceneObject, "Action", action, 22, TextAlign.MiddleLeft, new Vector2(170f, 36f));
            what.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(20f, y), new Vector2(170f, 36f));
            var how = UiFactory.CreateLabel(card.SceneObject, "Binding", "", 22, TextAlign.MiddleLeft, new Vector2(220f, 36f));
            how.Literal = true;
            how.Color = UiTheme.TextMuted;
            how.Rect().Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(190f, y), new Vector2(220f, 36f));
            behaviour.bindings.Add(how);
            if (action == Rows[^1].Action)
                behaviour.mapRow.AddRange([what.SceneObject, how.SceneObject]);
            y -= RowHeight;
        }

        return behaviour;
    }

    protected override void Start()
    {
        var prefs = Scene.Runtime.Prefs;
        var rides = PrefKeys.ControlsCardRides.Get(prefs);
        if (rides < FirstRides)
        {
            PrefKeys.ControlsCardRides.Set(prefs, rides + 1);
            opening = OpeningSeconds;
        }

        if (Scene.FindComponent<trailMap>(includeInactive: true) == null && Card != null)
        {
            foreach (var row in mapRow)
                row.SetActive(false);
            Card.GetComponent<RectTransform>()!.SizeDelta = CardSize(Rows.Length - 1);
        }

        Fill(false);
    }

    private static Vector2 CardSize(int rows) => new(420f, 70f + (rows * RowHeight));

    protected override void Update()
    {
        opening = MathF.Max(0f, opening - Time.DeltaTime);
        var paused = pause?.PauseSCREEN?.ActiveInHierarchy ?? false;
        var pad = panel?.PadLastUsed ?? false;
        if (!built || pad != showingPad)
            Fill(pad);
        // Stopped time with no pause panel is the trail map, a splash or the result panel: the opening card
        // would stand over them (and never count down), so it waits until the ride goes on.
        Card?.SetActive(paused || (opening > 0f && Time.TimeScale > 0f));
    }

    private void Fill(bool pad)
    {
        built = true;
        showingPad = pad;
        var input = Scene.Runtime.Input.Bindings;
        for (var i = 0; i < Rows.Length; i++)
        {
            var (_, name, axis, leftFirst) = Rows[i];
            var sources = axis ? input.AxisSources(name) : input.ButtonSources(name);
            bindings[i].Text = pad ? KeyBindingText.DescribePad(sources) : KeyBindingText.DescribeKeys(sources, leftFirst);
        }
    }
}
