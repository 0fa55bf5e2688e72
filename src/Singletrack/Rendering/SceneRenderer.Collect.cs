/*
 * Walks the scene's object tree from its roots and sorts the enabled components into the lists
 * that the drawing methods read, picking the camera and the lighting on the way. Collect empties
 * the previous frame's results and Visit recurses depth first, a parent before its children, so
 * the lists keep scene order. It has to run before the draws that use those lists.
 */
using Singletrack.Engine;
using Singletrack.Engine.Rendering;
using EngineCamera = Singletrack.Engine.Rendering.Camera;

namespace Singletrack.Rendering;

/// <summary>Gathering what to draw: one walk over the active objects, into lists kept between frames.</summary>
internal sealed partial class SceneRenderer
{
    private readonly List<MeshRenderer> opaque = [];
    private readonly List<MeshRenderer> transparent = [];
    private readonly List<InstancedMeshRenderer> instanced = [];
    private readonly List<TerrainRenderer> terrains = [];
    private EngineCamera? activeCamera;
    private SceneLighting? lighting;

    private void Collect(Scene scene)
    {
        // Clear keeps each list's capacity, so a scene of steady size is gathered without growing
        // them again.
        opaque.Clear();
        transparent.Clear();
        instanced.Clear();
        terrains.Clear();
        activeCamera = null;
        lighting = null;
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
            Visit(roots[i]);
    }

    private void Visit(SceneObject obj)
    {
        // Inactive objects hide their whole subtree.
        if (!obj.ActiveSelf || obj.IsDestroyed)
            return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                // A renderer without a material fails the Transparent pattern and so counts as
                // opaque.
                case MeshRenderer { Enabled: true, Mesh: not null } r:
                    (r.Material is { Transparent: true } ? transparent : opaque).Add(r);
                    break;
                case InstancedMeshRenderer { Enabled: true, Mesh: not null } r:
                    instanced.Add(r);
                    break;
                case TerrainRenderer { Enabled: true, Data: not null } t:
                    terrains.Add(t);
                    break;
                case EngineCamera { Enabled: true } c:
                    activeCamera = BetterCamera(activeCamera, c);
                    break;
                case SceneLighting l:
                    // The first lighting met in the walk wins; later ones are ignored.
                    lighting ??= l;
                    break;
            }
        }

        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            Visit(children[i].SceneObject);
    }
}
