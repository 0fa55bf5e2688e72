using System.Numerics;
using System.Runtime.CompilerServices;

namespace Singletrack.Engine.Animation;

/// <summary>
/// Poses a skeleton from named states driven by float parameters, cross-fades between states, then
/// runs an IK pass that pins hands and feet to goals.
/// </summary>
/// <remarks>
/// Evaluates once a frame in late update: state time, pose, cross-fade, then <see cref="IkPass"/> (where
/// behaviours set goals), then the two-bone solves. Parameters persist until set again; IK weights are
/// cleared before each pass, so goals must be set in every pass that wants them.
/// </remarks>
public sealed partial class Animator : Behaviour
{
    private readonly Dictionary<string, float> parameters = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimationState> states = new(StringComparer.Ordinal);
    private Transform?[] bones = [];
    private Quaternion[] current = [];
    private Quaternion[] previous = [];
    private AnimationState? state;
    private AnimationState? fadingFrom;
    private float stateTime;
    private float fromTime;
    private float fadeTime;
    private float fadeLength;

    /// <summary>The skeleton the states' poses are for; bound below this object at awake.</summary>
    public Skeleton? Skeleton { get; private set; }

    /// <summary>Behaviours set IK goals here, once per animation update.</summary>
    public event Action<Animator>? IkPass;

    public string? CurrentStateName => state?.Name;

    public bool IsInTransition => fadingFrom != null;

    /// <summary>Sets the skeleton and binds its bones below a root (this object by default).</summary>
    public void Bind(Skeleton skeleton, Transform? root = null)
    {
        Skeleton = skeleton;
        bones = skeleton.Bind(root ?? Transform);
        current = new Quaternion[skeleton.Count];
        previous = new Quaternion[skeleton.Count];
    }

    /// <summary>Adds a state; the first one added is where the animator starts.</summary>
    public void AddState(AnimationState newState)
    {
        ArgumentNullException.ThrowIfNull(newState);
        states[newState.Name] = newState;
        state ??= newState;
    }

    public void SetFloat(string name, float value) => parameters[name] = value;

    public float GetFloat(string name) => parameters.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>Switches to a state at once, from its start.</summary>
    public void Play(string name)
    {
        if (!states.TryGetValue(name, out var next))
        {
            Log.Warn($"Animator on {SceneObject.Name} has no state \"{name}\".");
            return;
        }

        state = next;
        stateTime = 0f;
        fadingFrom = null;
    }

    /// <summary>Blends from the current pose into a state over the given seconds.</summary>
    public void CrossFade(string name, float seconds)
    {
        if (!states.TryGetValue(name, out var next))
        {
            Log.Warn($"Animator on {SceneObject.Name} has no state \"{name}\".");
            return;
        }

        if (seconds <= 0f || state == null)
        {
            Play(name);
            return;
        }

        fadingFrom = state;
        fromTime = stateTime;
        state = next;
        stateTime = 0f;
        fadeTime = 0f;
        fadeLength = seconds;
    }

    protected internal override void LateUpdate() => Evaluate(Time.DeltaTime);

    /// <summary>Advances the states by dt and poses the skeleton; called each frame.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Evaluate(float dt)
    {
        if (state == null || Skeleton == null)
            return;
        stateTime += dt;
        if (!state.Loop && state.Next != null && fadingFrom == null && stateTime >= state.Length)
            CrossFade(state.Next, state.NextFade);
        state.Sample(this, stateTime, current);
        if (fadingFrom != null)
        {
            fromTime += dt;
            fadeTime += dt;
            var t = fadeTime / fadeLength;
            if (t >= 1f)
            {
                fadingFrom = null;
            }
            else
            {
                fadingFrom.Sample(this, fromTime, previous);
                for (var i = 0; i < current.Length; i++)
                    current[i] = EngineMath.Nlerp(previous[i], current[i], t);
            }
        }

        // A bone already at its pose is not written: a write invalidates every transform below it.
        for (var i = 0; i < bones.Length; i++)
        {
            var bone = bones[i];
            if (bone != null && bone.LocalRotation != Quaternion.Normalize(current[i]))
                bone.LocalRotation = current[i];
        }

        // Goals last one pass: a limb nobody pins this pass follows the animation alone.
        Array.Clear(positionWeights);
        Array.Clear(rotationWeights);
        IkPass?.Invoke(this);
        SolveIk();
    }
}
