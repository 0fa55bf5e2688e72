namespace Singletrack.Engine.UI;

/// <summary>Fades a whole branch of UI and switches its pointer handling, without touching each element.</summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    /// <summary>Multiplies the alpha of every graphic below, 0..1 (fades animate this).</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>Controls below take pointer and keyboard input.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Graphics below can catch pointers at all.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
