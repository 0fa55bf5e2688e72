using System.Numerics;
using Singletrack.Engine.Rendering;

namespace Singletrack.Rendering;

/// <summary>What one frame's sky is drawn from: the light, the eye, the view's scaled axes and the sky's distance.</summary>
internal readonly record struct SkyFrame(SceneLighting Light, Vector3 Eye, Vector3 Forward, Vector3 Right, Vector3 Up, float Radius);
