using Singletrack.Engine.Physics;

namespace Singletrack.Engine.Tests.Physics;

/// <summary>A gate that switches its own object off when something enters it.</summary>
internal sealed class SwitchOffOnEntry : Behaviour
{
    protected internal override void OnTriggerEnter(Collider other) => SceneObject.SetActive(false);
}
