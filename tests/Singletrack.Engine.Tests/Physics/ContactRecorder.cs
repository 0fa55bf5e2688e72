/*
 * Logs contacts as text in the order the callbacks arrive, such as "trigger enter rider", so a
 * test can compare the whole list at once. The name is read when the callback runs, so name
 * objects before they touch.
 */
using Singletrack.Engine.Physics;

namespace Singletrack.Engine.Tests.Physics;

/// <summary>Writes down every trigger and collision callback its object receives.</summary>
internal sealed class ContactRecorder : Behaviour
{
    public List<string> Events { get; } = [];

    protected internal override void OnTriggerEnter(Collider other) => Events.Add("trigger enter " + other.SceneObject.Name);

    protected internal override void OnTriggerExit(Collider other) => Events.Add("trigger exit " + other.SceneObject.Name);

    protected internal override void OnCollisionEnter(Collision collision) => Events.Add("collision enter " + collision.SceneObject.Name);

    protected internal override void OnCollisionExit(Collision collision) => Events.Add("collision exit " + collision.SceneObject.Name);
}
