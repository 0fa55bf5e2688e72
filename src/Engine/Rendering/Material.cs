namespace Singletrack.Engine.Rendering;

/// <summary>How a surface is drawn: a tint over the mesh's vertex colours, and whether it is see-through.</summary>
/// <remarks>Materials are shared: changing one changes every renderer that uses it.</remarks>
public sealed class Material(string name, Color color)
{
    public string Name { get; set; } = name;

    public Color Color { get; set; } = color;

    /// <summary>Drawn after opaque geometry with alpha blending (the ghost, fades).</summary>
    public bool Transparent { get; set; }

    /// <summary>Not lit by the sun (sky, UI-like markers).</summary>
    public bool Unlit { get; set; }

    public Material Clone() => new(Name, Color) { Transparent = Transparent, Unlit = Unlit };

    public override string ToString() => Name;
}
