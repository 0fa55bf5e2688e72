using System.Numerics;

namespace Singletrack.Engine.UI;

/// <summary>
/// The root of a screen overlay. Everything below it is laid out in canvas units, scaled so that the
/// reference resolution fits the window; canvases draw in ascending <see cref="SortingOrder"/> (ties in
/// hierarchy order), and pointers go to the top-most control.
/// </summary>
/// <remarks>
/// A canvas below another one is laid out in its parent's rectangle but draws and takes pointers at its
/// own sorting order. Registers itself with the runtime's <see cref="UiSystem"/> when its object joins a scene.
/// </remarks>
public sealed class Canvas : Component
{
    /// <summary>The layout size the UI is designed at.</summary>
    public static readonly Vector2 DefaultReferenceResolution = new(1920, 1080);

    private float scaleMultiplier = 1f;

    public int SortingOrder { get; set; }

    /// <summary>A switched-off canvas neither draws nor takes pointers; its objects stay active.</summary>
    public bool Enabled { get; set; } = true;

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>
    /// Zoom on top of the fitted scale: 1 fits the reference resolution in the window, 2 draws everything
    /// twice as large. Read by the layout of a root canvas; kept at 0.01 or more.
    /// </summary>
    public float ScaleMultiplier
    {
        get => scaleMultiplier;
        set => scaleMultiplier = float.IsFinite(value) ? MathF.Max(0.01f, value) : 1f;
    }

    /// <summary>Window pixels per canvas unit, from the last layout.</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    /// <summary>The canvas's own size in canvas units, from the last layout.</summary>
    public Vector2 Size { get; internal set; }

    /// <summary>True when no canvas is above this one.</summary>
    public bool IsRoot { get; internal set; } = true;

    /// <summary>Where this canvas's graphics start in <see cref="UiSystem.DrawList"/>, and how many there are.</summary>
    public int DrawStart { get; internal set; }

    public int DrawCount { get; internal set; }

    internal int LayoutIndex { get; set; }

    protected internal override void OnAddedToScene(Scene scene) => scene.Runtime.Ui.Register(this);

    protected internal override void OnRemovedFromScene(Scene scene) => scene.Runtime.Ui.Unregister(this);
}
