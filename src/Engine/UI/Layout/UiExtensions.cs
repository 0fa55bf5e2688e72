namespace Singletrack.Engine.UI;

/// <summary>Shortcuts for building screens.</summary>
public static class UiExtensions
{
    /// <summary>The rect transform of a UI element's object (one is added when missing).</summary>
    public static RectTransform Rect(this Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        return component.SceneObject.Rect();
    }

    /// <summary>The rect transform of a UI object (one is added when missing).</summary>
    public static RectTransform Rect(this SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return obj.GetComponent<RectTransform>() ?? obj.AddComponent<RectTransform>();
    }
}
