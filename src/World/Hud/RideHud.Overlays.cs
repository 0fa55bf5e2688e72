using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Animation;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.UI;
using Singletrack.Game.Camera;

namespace Singletrack.World.Hud;

public sealed partial record RideHud
{
    private const float FadeSeconds = 0.2f;

    private static readonly Vector2 CardSize = new(420f, 540f);
    private static readonly Vector2 ButtonSize = new(340f, 92f);

    // A dimmed screen with a card: the title and resume, restart and menu, navigable by keys and pad.
    private static SceneObject BuildPauseScreen(SceneObject overlays, pauseMenu pause)
    {
        var screen = UiFactory.CreateImage(overlays, "PauseSCREEN", new Color(0.02f, 0.03f, 0.05f, 0.6f));
        screen.Rect().Stretch();
        // Narrow enough to leave the JUMP and rewind buttons to its right in the clear at every window shape.
        var card = UiFactory.CreatePanel(screen.SceneObject, "Card", CardSize);
        card.Rect().Place(Anchors.Center, Anchors.Center, Vector2.Zero, CardSize);
        card.OutlineWidth = 3f;
        card.OutlineColor = new Color(1f, 1f, 1f, 0.15f);
        var title = UiFactory.CreateLabel(card.SceneObject, "Title", "PAUSED", UiTheme.TitleSize);
        title.Bold = true;
        title.Rect().Place(Anchors.TopCenter, Anchors.TopCenter, new Vector2(0f, -40f), new Vector2(380f, 100f));

        var resume = UiFactory.CreateButton(card.SceneObject, "Resume", "RESUME", ButtonSize);
        resume.Rect().Place(Anchors.Center, Anchors.Center, new Vector2(0f, 30f), ButtonSize);
        resume.Click.AddListener(pause.ClosePauseScreen);
        var restart = UiFactory.CreateButton(card.SceneObject, "Restart", "RESTART", ButtonSize, UiTheme.PanelRaised);
        restart.Rect().Place(Anchors.Center, Anchors.Center, new Vector2(0f, -82f), ButtonSize);
        restart.Click.AddListener(pause.RestartLevel);
        var menu = UiFactory.CreateButton(card.SceneObject, "Menu", "MENU", ButtonSize, UiTheme.PanelRaised);
        menu.Rect().Place(Anchors.Center, Anchors.Center, new Vector2(0f, -194f), ButtonSize);
        menu.Click.AddListener(pause.PauseToMenu);
        pause.firstSELECTED = resume;
        screen.SceneObject.AddComponent<Game.App.MenuFocus>().Candidates = [resume, restart, menu];
        screen.SceneObject.SetActive(false);
        return screen.SceneObject;
    }

    // One black cover and three clips on it: to black, from black, and to black and back. The cover lies
    // under the result panel's canvas. The clips run in game time like every animation, so the fade is
    // shorter than the quarter second after which the finish freezes the game: the finished ride goes
    // dark behind the panel instead of stopping half-dim.
    private static gameFX BuildFades(SceneObject overlays)
    {
        var cover = UiFactory.CreateImage(overlays, "ScreenFade", Color.Black.WithAlpha(0f));
        cover.Rect().Stretch();
        cover.RaycastTarget = false;
        var fx = overlays.AddComponent<gameFX>();
        fx.ScreenFadeTIME = FadeSeconds;
        fx.ScreenFadeOutCLIP = new UiClipPlayer.Clip("ScreenFadeOut", FadeSeconds, t => SetAlpha(cover, t / FadeSeconds));
        fx.ScreenFadeInCLIP = new UiClipPlayer.Clip("ScreenFadeIn", FadeSeconds, t => SetAlpha(cover, 1f - (t / FadeSeconds)));
        fx.ScreenFadeCLIP = new UiClipPlayer.Clip("ScreenFade", FadeSeconds, t => SetAlpha(cover, 1f - MathF.Abs((2f * t / FadeSeconds) - 1f)));
        fx.ScreenFadeOutANIM = cover.SceneObject.AddComponent<UiClipPlayer>();
        fx.ScreenFadeOutANIM.AddClip(fx.ScreenFadeOutCLIP);
        fx.ScreenFadeInANIM = cover.SceneObject.AddComponent<UiClipPlayer>();
        fx.ScreenFadeInANIM.AddClip(fx.ScreenFadeInCLIP);
        fx.ScreenFadeANIM = cover.SceneObject.AddComponent<UiClipPlayer>();
        fx.ScreenFadeANIM.AddClip(fx.ScreenFadeCLIP);
        return fx;
    }

    private static void SetAlpha(Image image, float alpha) => image.Color = image.Color with { A = Math.Clamp(alpha, 0f, 1f) };
}
