/*
 * Checks how the skills-area props react to touches and to time: falling cones, barrels, rustling
 * bushes and spinning objects. Scene<T> builds a small scene around one prop, with a tagged ground
 * and a tagged rider, and steps one frame before handing it over. The tests then call Touched
 * directly, so no physics contact is needed, and step the runner to let delays and sounds play
 * out. Each test disposes the runtime it receives.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Audio;
using Singletrack.Game.Skills;

namespace Singletrack.Game.Tests.Skills;

public sealed class PropTests
{
    private static (Runtime Runtime, HeadlessRunner Runner, T Prop, SceneObject Ground, SceneObject Rider) Scene<T>(float frameTime = 0.02f)
        where T : Behaviour, new()
    {
        var runtime = new Runtime();
        T? prop = null;
        SceneObject? ground = null;
        SceneObject? rider = null;
        runtime.Scenes.Register("Props", 1, scene =>
        {
            prop = scene.CreateObject("Prop").AddComponent<T>();
            ground = scene.CreateObject("Terrain");
            ground.Tag = coneFall.GroundTag;
            rider = scene.CreateObject("Rider");
            rider.Tag = soundBUSH.PlayerTag;
            rider.CreateChild("Wheel");
        });
        runtime.Scenes.LoadNow("Props");
        var runner = new HeadlessRunner(runtime, frameTime);
        runner.RunFrames(1);
        return (runtime, runner, prop!, ground!, rider!);
    }

    /// <summary>
    /// The samples are all zero, since only the clip's length matters: 0.5 s gives 22050 samples.
    /// </summary>
    private static AudioSource Sound(SceneObject on, float seconds)
    {
        var source = on.AddComponent<AudioSource>();
        source.Clip = new AudioClip("Clatter", new float[(int)(seconds * 44100)]);
        return source;
    }

    /// <summary>
    /// The two ground touches come at 0 s and 0.5 s. Nothing is requested by 0.96 s, the first
    /// request is there by 1.02 s, and once it is cleared the second arrives by 1.52 s. The later
    /// touch therefore neither cancels nor postpones the earlier one.
    /// </summary>
    [Fact]
    public void Every_ground_touch_of_a_cone_asks_for_a_restart_one_second_later()
    {
        var (runtime, runner, cone, ground, rider) = Scene<coneFall>();
        using var _ = runtime;
        cone.Touched(rider);
        cone.Touched(ground);
        runner.RunSeconds(0.5);
        cone.Touched(ground);
        runner.RunSeconds(0.46);
        Assert.Equal(0, runtime.Prefs.GetInt("[SKILLS] RESTART"));

        runner.RunSeconds(0.06);
        Assert.Equal(1, runtime.Prefs.GetInt("[SKILLS] RESTART"));
        runtime.Prefs.SetInt("[SKILLS] RESTART", 0);
        runner.RunSeconds(0.5);
        Assert.Equal(1, runtime.Prefs.GetInt("[SKILLS] RESTART"));
    }

    [Fact]
    public void A_barrel_clatters_on_its_first_landing_only()
    {
        var (runtime, runner, barrel, ground, rider) = Scene<barrelFall>();
        using var _ = runtime;
        var sound = barrel.barrel_SOUND = Sound(barrel.SceneObject, 0.5f);
        barrel.Touched(rider);
        Assert.False(sound.IsPlaying);

        barrel.Touched(ground);
        runner.RunSeconds(0.2);
        Assert.True(sound.IsPlaying);
        runner.RunSeconds(0.5);
        Assert.False(sound.IsPlaying);
        // The component has removed itself by now, which is what keeps later landings silent.
        Assert.Null(barrel.SceneObject.GetComponent<barrelFall>());
    }

    [Fact]
    public void A_bush_ridden_through_again_while_it_rustles_does_not_start_over()
    {
        var (runtime, runner, bush, ground, rider) = Scene<soundBUSH>();
        using var _ = runtime;
        var sound = bush.bush_SOUND = Sound(bush.SceneObject, 1f);
        bush.Touched(ground);
        Assert.False(sound.IsPlaying);

        // Only the rider object carries the player tag, so a touch by its untagged child must be
        // traced up to the parent.
        bush.Touched(rider.Transform.Find("Wheel")!.SceneObject);
        runner.RunSeconds(0.4);
        var played = sound.PlayTime;
        bush.Touched(rider);
        runner.RunFrames(1);
        // A restarted clip would stand near one frame, 0.02 s, well below the roughly 0.4 s noted
        // before the second touch.
        Assert.True(sound.PlayTime > played);

        runner.RunSeconds(1);
        Assert.False(sound.IsPlaying);
        bush.Touched(rider);
        Assert.True(sound.IsPlaying);
    }

    [Theory]
    [InlineData(0.005f)]
    [InlineData(0.02f)]
    [InlineData(0.1f)]
    public void A_spinning_prop_turns_a_quarter_turn_a_second_about_its_own_axis_at_any_frame_rate(float frameTime)
    {
        var (runtime, runner, prop, _, _) = Scene<rotateObject>(frameTime);
        using var __ = runtime;
        var tilt = EngineMath.FromEuler(30f, 0f, 0f);
        prop.Transform.Rotation = tilt;
        prop.RotateAmount = new Vector3(0f, 90f, 0f);
        runner.RunSeconds(1);

        // Multiplying the turn on the right applies it about the prop's tilted axis. Turning about
        // the world's axis instead would give a dot product near 0.93. Abs is needed because a
        // quaternion and its negative describe the same rotation.
        var expected = tilt * EngineMath.FromEuler(0f, 90f, 0f);
        Assert.InRange(MathF.Abs(Quaternion.Dot(expected, prop.Transform.Rotation)), 0.9999f, 1.0001f);
    }
}
