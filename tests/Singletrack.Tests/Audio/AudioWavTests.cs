/*
 * Runs the game headless in the test process for six seconds, then reads the WAV file it leaves as
 * raw bytes, checking its format, length, loudness and peak.
 */
namespace Singletrack.Tests.Audio;

public sealed class AudioWavTests
{
    [Fact]
    public void A_headless_autopilot_run_writes_its_mix_as_a_wav_that_is_heard_and_never_clips()
    {
        var dir = Directory.CreateTempSubdirectory("st-wav-").FullName;
        try
        {
            var wav = Path.Combine(dir, "mix.wav");
            var options = Singletrack.CommandLine.Parse(
                ["--headless", "--seconds", "6", "--autopilot", "--data-dir", dir, "--scene", "01 Little Ridge", "--audio-wav", wav], out var error)!;
            Assert.Null(error);
            Assert.Equal(0, GameLauncher.Run(options));

            var bytes = File.ReadAllBytes(wav);
            // In a canonical WAV header, offset 22 holds the channel count, 24 the sample rate and
            // 40 the byte size of the data.
            Assert.Equal(2, BitConverter.ToInt16(bytes, 22));
            Assert.Equal(44100, BitConverter.ToInt32(bytes, 24));
            // A stereo 16-bit frame takes 4 bytes, so six seconds should give about 264600 frames.
            var frames = BitConverter.ToInt32(bytes, 40) / 4;
            Assert.InRange(frames, (6 * 44100) - 100, (6 * 44100) + 100);
            var peak = 0;
            double sum = 0;
            for (var i = 44; i + 1 < bytes.Length; i += 2)
            {
                // Widened to int first, because Math.Abs throws on the short value -32768.
                var v = (int)BitConverter.ToInt16(bytes, i);
                peak = Math.Max(peak, Math.Abs(v));
                sum += (double)v * v;
            }

            // Mean square over full scale squared, so 0 dB would be a constant full-scale signal.
            var rmsDb = 10 * Math.Log10(sum / ((bytes.Length - 44) / 2) / (32767.0 * 32767.0));
            Assert.InRange(rmsDb, -45, -6); // the forest and the music, at least
            Assert.True(peak < 32767, $"the mix clipped: peak {peak}");
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
