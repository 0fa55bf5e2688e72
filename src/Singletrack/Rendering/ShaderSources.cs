namespace Singletrack.Rendering;

/// <summary>
/// GLSL 330 sources of the world's look: flat facets lit by one sun and a sky/ground ambient, fading
/// into the sky's colour with distance. Three vertex stages (single mesh, instanced, terrain) share one
/// lighting stage.
/// </summary>
/// <remarks>
/// Facet normals come from screen-space derivatives of the view-relative position, so meshes need no
/// normals and the terrain shares its vertices; positions relative to the camera keep the derivatives
/// precise kilometres from the origin.
/// </remarks>
internal static class ShaderSources
{
    public const string MeshVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform vec3 cameraPos;
        out vec3 fragRel;
        out vec4 fragColor;
        out vec2 fragUv;
        void main() {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragRel = world.xyz - cameraPos;
            fragColor = vertexColor;
            fragUv = vec2(0.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec3 cameraPos;
        out vec3 fragRel;
        out vec4 fragColor;
        out vec2 fragUv;
        void main() {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragRel = world.xyz - cameraPos;
            fragColor = vertexColor;
            fragUv = vec2(0.0);
            gl_Position = mvp * world;
        }
        """;

    public const string TerrainVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        uniform vec3 cameraPos;
        uniform vec4 terrainRect;
        out vec3 fragRel;
        out vec4 fragColor;
        out vec2 fragUv;
        void main() {
            fragRel = vertexPosition - cameraPos;
            fragColor = vec4(1.0);
            fragUv = (vertexPosition.xz - terrainRect.xy) / terrainRect.zw;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The sky's colour in a world direction; shared by the sky pass and the fog.</summary>
    public const string SkyFunction = """
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 skyZenith;
        uniform vec3 skyHorizon;
        uniform vec3 skyGround;
        vec3 skyColor(vec3 dir, float glow) {
            float h = dir.y;
            vec3 c = h >= 0.0 ? mix(skyHorizon, skyZenith, pow(h, 0.6)) : mix(skyHorizon, skyGround, pow(-h, 0.4));
            float s = max(dot(dir, -sunDir), 0.0);
            c += sunColor * (pow(s, 8.0) * 0.18 * glow);
            return c;
        }
        """;

    public const string LitFragment = """
        #version 330
        in vec3 fragRel;
        in vec4 fragColor;
        in vec2 fragUv;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec2 fog;
        uniform float unlit;
        uniform float useTexture;
        out vec4 finalColor;
        """ + SkyFunction + """
        void main() {
            vec4 base = fragColor * colDiffuse;
            if (useTexture > 0.5) base *= texture(texture0, fragUv);
            vec3 n = normalize(cross(dFdx(fragRel), dFdy(fragRel)));
            if (dot(n, fragRel) > 0.0) n = -n;
            float sun = max(dot(n, -sunDir), 0.0);
            vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
            vec3 lit = unlit > 0.5 ? base.rgb : base.rgb * (ambient + sunColor * sun);
            float dist = length(fragRel);
            float f = clamp((dist - fog.x) / max(fog.y - fog.x, 0.001), 0.0, 1.0);
            f = f * f * (3.0 - 2.0 * f);
            vec3 sky = skyColor(fragRel / max(dist, 0.0001), 1.0);
            finalColor = vec4(mix(lit, sky, f), base.a);
        }
        """;

    public const string SkyVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    /// <summary>Per pixel view ray from the camera's scaled axes: forward + x right + y up.</summary>
    public const string SkyFragment = """
        #version 330
        uniform vec3 viewForward;
        uniform vec3 viewRight;
        uniform vec3 viewUp;
        uniform vec2 viewSize;
        out vec4 finalColor;
        """ + SkyFunction + """
        void main() {
            vec2 ndc = gl_FragCoord.xy / viewSize * 2.0 - 1.0;
            vec3 dir = normalize(viewForward + viewRight * ndc.x + viewUp * ndc.y);
            float s = max(dot(dir, -sunDir), 0.0);
            vec3 c = skyColor(dir, 1.0) + sunColor * smoothstep(0.9993, 0.9997, s);
            finalColor = vec4(c, 1.0);
        }
        """;
}
