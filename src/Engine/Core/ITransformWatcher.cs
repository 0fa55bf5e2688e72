namespace Singletrack.Engine;

/// <summary>Told when a watched transform, or one of its parents, changes.</summary>
/// <remarks>Called inside the change, on the game thread: only note the change there, act on it later.</remarks>
internal interface ITransformWatcher
{
    void TransformChanged(Transform transform);
}
