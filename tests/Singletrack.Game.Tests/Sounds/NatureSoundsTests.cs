/*
 * Checks that natureSounds places its stream sources at the closest water around the listener and
 * silences them when none is within hearing. The scene holds six tagged water objects along the x
 * axis, and the frames are stepped by hand.
 */
using System.Numerics;
using Singletrack.Engine;
using Singletrack.Engine.Audio;
using Singletrack.Game.Ride;

namespace Singletrack.Game.Tests.Sounds;

public sealed class NatureSoundsTests
{
    [Fact]
    public void The_streams_play_at_the_nearest_water_in_hearing_nearest_first_and_stop_out_of_it()
    {
        using var runtime = new Runtime();
        runtime.Scenes.Register("Forest", 0, scene =>
        {
            scene.CreateObject("Ears", Vector3.Zero, Quaternion.Identity).AddComponent<AudioListener>();
            // Out of hearing, then in hearing in no order of distance.
            foreach (var (tag, x) in (ReadOnlySpan<(string, float)>)[("Lake", 400f), ("River", 20f), ("Pond", -5f), ("River", 90f), ("River", 2f), ("Pond", 60f)])
                scene.CreateObject(tag, new Vector3(x, 0f, 0f), Quaternion.Identity).Tag = tag;
            scene.CreateObject("Forest").AddComponent<natureSounds>();
        });
        var scene = runtime.Scenes.LoadNow("Forest");
        runtime.Frame(0.02f);
        var streams = scene.FindComponent<natureSounds>()!.streams;
        // Order follows distance, not coordinate: 2, 5 and 20 away, so the pond at -5 comes
        // second. The water at 60 and 90 gets no source.
        Assert.Equal([2f, -5f, 20f], streams.Select(s => s.Transform.Position.X));
        Assert.All(streams, s => Assert.True(s.IsPlaying));

        scene.FindObject("Ears")!.Transform.Position = new Vector3(0f, 0f, 1000f);
        // Thirty frames make 0.6 s, leaving the component time to notice the move.
        for (var i = 0; i < 30; i++)
            runtime.Frame(0.02f);
        Assert.All(streams, s => Assert.False(s.IsPlaying));
    }
}
