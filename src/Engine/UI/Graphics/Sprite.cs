namespace Singletrack.Engine.UI;

/// <summary>A rectangle of a <see cref="UiTexture"/>, in texture pixels from its upper-left corner.</summary>
public sealed record Sprite(UiTexture Texture, UiRect Source)
{
    /// <summary>The whole texture.</summary>
    public static Sprite Whole(UiTexture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        return new Sprite(texture, new UiRect(0, 0, texture.Width, texture.Height));
    }
}
