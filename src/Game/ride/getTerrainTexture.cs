using Singletrack.Engine;
using Singletrack.Engine.Physics;
using Singletrack.Engine.Rendering;
using Singletrack.Engine.Terrain;

namespace Singletrack.Game.Ride;

/// <summary>
/// Names the ground under the bike from the terrain's blend map, for the rolling sound and the dirt spray:
/// the last of the six surface layers weighing more than half at the bike's texel wins; with none above
/// half, or in the air, or off the terrain, the name stays as it was.
/// </summary>
public sealed class getTerrainTexture : Behaviour
{
    public static readonly string[] SurfaceNames = ["Dirt", "Grass", "Dirt Rough", "Gravel", "Dirt Smooth", "Gravel Rough"];

    public bicycle_code? bicycle_codeLINK;

    public Transform? playerTransform;
    public TerrainData? surface;
    public int posX;
    public int posZ;
    public float[] textureValues = new float[6];
    public bool touchingTerrain;
    public string? textureNAME;
    public float distToGround;

    protected override void Start()
    {
        surface ??= Scene?.FindComponent<TerrainRenderer>()?.Data;
        playerTransform = Transform;
        distToGround = 0f;
    }

    protected override void FixedUpdate()
    {
        if (bicycle_codeLINK?.inAIR != true)
            GetTerrainTexture();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.SceneObject.CompareTag("Ground"))
            touchingTerrain = true;
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (collision.SceneObject.CompareTag("Ground"))
            touchingTerrain = false;
    }

    public void GetTerrainTexture()
    {
        if (surface?.Blend == null)
            return;
        // Off the terrain there is no texel to read: the surface keeps its last name.
        if (!ConvertPosition(Transform.Position.X, Transform.Position.Z))
            return;
        CheckTexture();
        GetTextureName();
    }

    /// <summary>The texel under a world point, truncated towards zero; false when it lies off the blend map.</summary>
    public bool ConvertPosition(float x, float z)
    {
        var blend = surface!.Blend!;
        var px = (int)((x - surface.Origin.X) / surface.SizeX * blend.Width);
        var pz = (int)((z - surface.Origin.Z) / surface.SizeZ * blend.Height);
        if (px < 0 || pz < 0 || px >= blend.Width || pz >= blend.Height || x < surface.Origin.X || z < surface.Origin.Z)
            return false;
        posX = px;
        posZ = pz;
        return true;
    }

    public void CheckTexture()
    {
        var blend = surface!.Blend!;
        for (var layer = 0; layer < textureValues.Length; layer++)
            textureValues[layer] = layer < blend.Layers ? blend.GetWeight(posX, posZ, layer) : 0f;
    }

    public void GetTextureName()
    {
        for (var layer = 0; layer < SurfaceNames.Length; layer++)
        {
            if (textureValues[layer] > 0.5f)
                textureNAME = SurfaceNames[layer];
        }
    }
}
