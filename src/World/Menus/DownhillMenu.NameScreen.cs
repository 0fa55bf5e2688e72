using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;
using Singletrack.Game.App;
using Singletrack.Game.Timing;
using Singletrack.World.Ui;

namespace Singletrack.World.Menus;

public static partial class DownhillMenu
{
    /// <summary>
    /// The first-visit screen that asks for the name shown on the leaderboards; its button (or Enter in
    /// the field) keeps the name and rides on into the first trail card.
    /// </summary>
    private static void NameScreen(SceneObject root, gameManager manager, gameSettings settings, Button firstCard)
    {
        var screen = UiFactory.CreateImage(root, "PlayerNameSCREEN", new Color(0.01f, 0.02f, 0.03f, 0.86f));
        screen.Rect().Stretch();
        var panel = UiFactory.CreatePanel(screen.SceneObject, "Panel", new Vector2(900, 520));
        panel.Rect().Place(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(900, 520));
        MenuKit.Heading(panel.SceneObject, "Title", "WHAT'S YOUR RIDER NAME?", UiTheme.HeadingSize, new Vector2(0, 170), width: 840);
        var sub = UiFactory.CreateLabel(panel.SceneObject, "Sub", "It goes on the leaderboard of every trail you place on.", UiTheme.SmallSize, TextAlign.MiddleCenter, new Vector2(840, 40));
        sub.Color = UiTheme.TextMuted;
        sub.Rect().Place(Anchors.Center, Anchors.Center, new Vector2(0, 100), new Vector2(840, 40));

        var input = UiFactory.CreateInputField(panel.SceneObject, "PlayerNameINPUT", PlayerName.Default, new Vector2(680, 100));
        input.Rect().Place(Anchors.Center, Anchors.Center, new Vector2(0, -10), new Vector2(680, 100));
        input.MaxLength = PlayerName.MaxLength;
        input.CharacterFilter = static (_, _, c) => char.IsControl(c) ? '\0' : c;
        settings.PlayerNameINPUT = input;

        // The field's own hint hides while it has the focus, so say under it what an empty entry keeps.
        var current = PlayerName.Chosen("", PrefKeys.PlayerName.Get(settings.Scene.Runtime.Prefs));
        var keep = UiFactory.CreateLabel(panel.SceneObject, "KeepHint", "Leave it empty to ride as " + current + ".", UiTheme.SmallSize * 0.85f, TextAlign.MiddleCenter, new Vector2(680, 36));
        keep.Color = UiTheme.TextMuted;
        keep.Literal = true;
        keep.Rect().Place(Anchors.Center, Anchors.Center, new Vector2(0, -92), new Vector2(680, 36));

        var ok = MenuKit.IconTextButton(panel.SceneObject, "PlayerNameOK", "LET'S RIDE", UiIcon.Check, new Vector2(0, -184), new Vector2(420, 96), UiTheme.Positive);
        ok.Click.AddListener(settings.PlayerNameSET);
        ok.Click.AddListener(() => screen.SceneObject.SetActive(false));
        ok.Click.AddListener(() =>
        {
            if (firstCard.IsInteractable)
                firstCard.Click.Invoke();
        });

        // Enter in the field rides at once, as the button would.
        input.Submitted.AddListener(_ => ok.Click.Invoke());
        screen.SceneObject.SetActive(false);
        manager.PlayerNameSCREEN = screen.SceneObject;
    }

    private static IEnumerable<Selectable> NameScreenControls(gameManager manager)
    {
        var screen = manager.PlayerNameSCREEN!;
        yield return screen.FindDeep("PlayerNameINPUT")!.GetComponent<InputField>()!;
        yield return screen.FindDeep("PlayerNameOK")!.GetComponent<Button>()!;
    }
}
