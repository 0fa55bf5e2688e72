using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.UI;

namespace Singletrack.Game.Mountain;

/// <summary>A two-finger pinch that scales a screen canvas: spreading the fingers enlarges it.</summary>
public sealed class trailMapZoom : Behaviour
{
    /// <summary>The canvas scale never falls below this.</summary>
    public const float MinimumScale = 0.01f;

    public Canvas? canvas;
    public float zoomSpeed = 0.1f;

    protected override void Update()
    {
        var input = Scene.Runtime.Input;
        if (input.TouchCount != 2 || canvas == null)
            return;
        var a = input.Touches[0];
        var b = input.Touches[1];
        var before = Vector2.Distance(a.Position - a.Delta, b.Position - b.Delta);
        var now = Vector2.Distance(a.Position, b.Position);
        canvas.ScaleMultiplier = NextScale(canvas.ScaleMultiplier, before, now, zoomSpeed);
    }

    /// <summary>The scale after a pinch from one finger distance to another, at least <see cref="MinimumScale"/>.</summary>
    public static float NextScale(float scale, float before, float now, float speed) =>
        MathF.Max(MinimumScale, scale - ((before - now) * speed));
}
