namespace Singletrack.Rendering;

/// <summary>
/// GLSL 330 sources of the world's look: flat facets lit by one sun and a sky/ground ambient, fading
/// into the sky's colour with distance. Three vertex stages (single mesh, instanced, terrain) share one
/// lighting stage.
/// </summary>
/// <remarks>
/// Meshes need no normals: their facet normals come from screen-space derivatives of the view-relative
/// position, which stays precise kilometres from the origin. The terrain's facets are lit once each in
/// the vertex stage from a normal on their last corner (see <see cref="FacetCorners"/>), which spares
/// the ground, the largest share of the picture, the per-pixel lighting.
/// </remarks>
internal static class ShaderSources
{
    /// <summary>Fog is worked out per vertex: the sky's colour in the vertex's direction and how much of it.</summary>
    private const string FogHeader = """
        #version 330
        uniform vec2 fog;
        """ + SkyFunction + """
        out vec4 fragFog;
        vec4 fogAt(vec3 rel) {
            float dist = length(rel);
            float f = clamp((dist - fog.x) / max(fog.y - fog.x, 0.001), 0.0, 1.0);
            return vec4(skyColor(rel / max(dist, 0.0001)), f * f * (3.0 - 2.0 * f));
        }
        """;

    public const string MeshVertex = FogHeader + """
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform vec3 cameraPos;
        out vec3 fragRel;
        out vec4 fragColor;
        void main() {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragRel = world.xyz - cameraPos;
            fragColor = vertexColor;
            fragFog = fogAt(fragRel);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string InstancedVertex = FogHeader + """
        in vec3 vertexPosition;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec3 cameraPos;
        out vec3 fragRel;
        out vec4 fragColor;
        void main() {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragRel = world.xyz - cameraPos;
            fragColor = vertexColor;
            fragFog = fogAt(fragRel);
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// The terrain also gives each facet a slight shade of its own, so flat ground shows its facets. Each
    /// facet's last corner carries its normal: the facet is lit there, once, and its light reaches every
    /// pixel of it unblended, while the ground's colours still blend between corners.
    /// </summary>
    public const string TerrainVertex = FogHeader + LightFunction + """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec3 cameraPos;
        out vec4 fragColor;
        flat out vec3 fragLight;
        void main() {
            vec3 rel = vertexPosition - cameraPos;
            float facet = fract(fract(dot(vertexPosition.xz, vec2(0.1271, 0.3117))) * fract(dot(vertexPosition.xz, vec2(0.0731, 0.0447))) * 17.0);
            fragColor = vec4(vertexColor.rgb * (0.95 + 0.08 * facet), 1.0);
            fragLight = lightOf(vertexNormal, rel);
            fragFog = fogAt(rel);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The light a facet with that normal takes, turned to face the eye; none while unlit.</summary>
    private const string LightFunction = """
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform float unlit;
        vec3 lightOf(vec3 n, vec3 rel) {
            if (unlit > 0.5) return vec3(1.0);
            if (dot(n, rel) > 0.0) n = -n;
            float sun = max(dot(n, -sunDir), 0.0);
            return mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5) + sunColor * sun;
        }
        """;

    /// <summary>Surfaces lit per facet in the vertex stage: the colour times the facet's light, into the fog.</summary>
    public const string FacetFragment = """
        #version 330
        in vec4 fragColor;
        flat in vec3 fragLight;
        in vec4 fragFog;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main() {
            vec4 base = fragColor * colDiffuse;
            finalColor = vec4(mix(base.rgb * fragLight, fragFog.rgb, fragFog.a), base.a);
        }
        """;

    /// <summary>The sky's colour in a world direction; shared by the sky and the fog.</summary>
    public const string SkyFunction = """
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 skyZenith;
        uniform vec3 skyHorizon;
        uniform vec3 skyGround;
        vec3 skyColor(vec3 dir) {
            float h = dir.y;
            vec3 c = mix(skyHorizon, h >= 0.0 ? skyZenith : skyGround, sqrt(abs(h)));
            float s = max(dot(dir, -sunDir), 0.0);
            s *= s;
            s *= s;
            return c + sunColor * (s * s * 0.18);
        }
        """;

    /// <summary>
    /// Unlit surfaces while the fog is off (the trail map): the vertex colour times the tint and nothing
    /// more, which is what the lit stage gives them then, for a fraction of its work per vertex and pixel.
    /// A facet takes its last corner's colour whole, so a mesh may share corners between facets of
    /// different colours.
    /// </summary>
    public const string PlainVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        flat out vec4 fragColor;
        void main() {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string PlainFragment = """
        #version 330
        flat in vec4 fragColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main() {
            finalColor = fragColor * colDiffuse;
        }
        """;

    /// <summary>Copies a texture as it is: the 3D view stretched over the window.</summary>
    public const string CopyFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() {
            finalColor = vec4(texture(texture0, fragTexCoord).rgb, 1.0);
        }
        """;

    /// <summary>
    /// The 3D view stretched over the window with the UI's layer laid on it in the same pass. The layer is
    /// the window's size and holds colours multiplied by their cover, so its texel under each pixel is read
    /// as it is.
    /// </summary>
    public const string ComposeFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform sampler2D overlay;
        out vec4 finalColor;
        void main() {
            vec4 ui = texelFetch(overlay, ivec2(gl_FragCoord.xy), 0);
            finalColor = vec4(texture(texture0, fragTexCoord).rgb * (1.0 - ui.a) + ui.rgb, 1.0);
        }
        """;

    public const string LitFragment = """
        #version 330
        in vec3 fragRel;
        in vec4 fragColor;
        in vec4 fragFog;
        uniform vec4 colDiffuse;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform float unlit;
        out vec4 finalColor;
        void main() {
            vec4 base = fragColor * colDiffuse;
            vec3 n = normalize(cross(dFdx(fragRel), dFdy(fragRel)));
            if (dot(n, fragRel) > 0.0) n = -n;
            float sun = max(dot(n, -sunDir), 0.0);
            vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
            vec3 lit = unlit > 0.5 ? base.rgb : base.rgb * (ambient + sunColor * sun);
            finalColor = vec4(mix(lit, fragFog.rgb, fragFog.a), base.a);
        }
        """;
}
