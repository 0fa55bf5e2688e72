/*
 * Runs a music manager headless with a short composed clip and checks that its start delay counts
 * game time, so seconds spent at time scale 0 do not shorten it.
 */
using Singletrack.Engine;
using Singletrack.Engine.Audio;
using Singletrack.Game.Camera;

namespace Singletrack.Game.Tests.Camera;

public sealed class MusicTests
{
    [Fact]
    public void Music_starts_two_game_seconds_after_it_is_asked_for_and_a_pause_holds_it_back()
    {
        using var runtime = new Runtime();
        var runner = new HeadlessRunner(runtime);
        musicMGR music = null!;
        runtime.Scenes.Register("Music", 1, scene =>
        {
            var obj = scene.CreateObject("Music");
            music = obj.AddComponent<musicMGR>();
            music.gameMUSIC = obj.AddComponent<AudioSource>();
            music.gameMUSIC.Clip = new AudioClip("Loop", MusicComposer.Compose(3, bars: 1), 1, MusicComposer.SampleRate);
        });
        runtime.Scenes.LoadNow("Music");
        runner.RunFrames(1);

        music.PlayMUSIC_GO();
        runner.RunSeconds(1.0);
        runtime.Time.TimeScale = 0f;
        runner.RunSeconds(5.0);
        Assert.False(music.gameMUSIC!.IsPlaying);
        runtime.Time.TimeScale = 1f;
        // Only 1.0 + 0.9 = 1.9 game seconds have passed after this, since the five paused ones
        // count for nothing; the next 0.2 makes 2.1 and crosses the two-second mark.
        runner.RunSeconds(0.9);
        Assert.False(music.gameMUSIC.IsPlaying);
        runner.RunSeconds(0.2);
        Assert.True(music.gameMUSIC.IsPlaying);
    }
}
