using System.Collections;

namespace Singletrack.Engine;

/// <summary>
/// Game logic attached to a scene object. The runtime calls the virtual callbacks in the frame order
/// of <see cref="Runtime.Frame"/>: awake once, enable, start before the first step, then fixed update
/// on each physics step, update and late update on each frame.
/// </summary>
/// <remarks>
/// Callbacks only reach behaviours whose object is active in the hierarchy and which are enabled.
/// Timed sequences started here stop when the object is switched off or destroyed.
/// </remarks>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal int Order;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            SceneObject?.Scene?.OnBehaviourEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && SceneObject != null && SceneObject.ActiveInHierarchy;

    /// <summary>Game clock of the running game.</summary>
    public Time Time => SceneObject.Scene!.Runtime.Time;

    public DebugLog Log => SceneObject.Scene!.Runtime.Log;

    public Scene Scene => SceneObject.Scene!;

    /// <summary>Starts a timed sequence; it runs at once up to its first wait.</summary>
    public Sequence StartSequence(IEnumerator routine)
    {
        var scene = SceneObject.Scene ?? throw new InvalidOperationException("Sequences need a scene.");
        return scene.Runtime.Sequences.Start(this, routine);
    }

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    protected internal virtual void OnTriggerEnter(Physics.Collider other)
    {
    }

    protected internal virtual void OnTriggerExit(Physics.Collider other)
    {
    }

    protected internal virtual void OnCollisionEnter(Physics.Collision collision)
    {
    }

    protected internal virtual void OnCollisionExit(Physics.Collision collision)
    {
    }

    /// <summary>The application lost focus or was minimised (true), or came back (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    internal void ResetLifecycle()
    {
        Awoken = false;
        Started = false;
        EnabledCalled = false;
    }
}
