/*
 * Follows a rebinding from the settings rows through the bindings to the file and back. Rows are
 * looked up by label, changed through Rebinding, saved, and reloaded with LoadOrDefault as a new
 * start would do. The tests also cover the refusals: a control that another row uses is turned
 * down with that row named, and a failed save must not harm the file already on disk.
 */
using Singletrack.Engine.Input;
using Singletrack.Engine.Storage;
using Singletrack.Tests.Shared;

namespace Singletrack.Engine.Tests.Input;

public sealed class RebindingTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("singletrack-rebind-").FullName;

    /// <summary>
    /// Single throws if no row or more than one has the label, so a renamed row fails here and not
    /// in a later assertion.
    /// </summary>
    private static RebindRow Row(string label) => Rebinding.Rows.Single(r => r.Label == label);

    private string FilePath => Path.Combine(folder, InputBindings.FileName);

    [Fact]
    public void A_rebinding_is_written_and_read_back_at_the_next_start()
    {
        var bindings = InputBindings.Defaults();
        // Null means the binding was made; otherwise the row that already uses the control is
        // returned.
        Assert.Null(Rebinding.TryBindKey(bindings, Row("Jump"), Key.J));
        Assert.Null(Rebinding.TryBindPad(bindings, Row("Jump"), GamepadButton.LeftBumper));
        Assert.Null(Rebinding.TryBindKey(bindings, Row("Lean back"), Key.K));
        var log = new DebugLog();
        Assert.True(bindings.Save(folder, DiskFiles.Instance, log));

        var input = new InputState { Bindings = InputBindings.LoadOrDefault(folder, log) };
        Assert.Empty(log.Lines);
        // No temporary file may remain beside the finished one after a successful save.
        Assert.False(File.Exists(FilePath + ".tmp"));
        input.SetKey(Key.Space, true);
        Assert.False(input.GetButton(InputNames.Jump));
        input.SetKey(Key.J, true);
        Assert.True(input.GetButton(InputNames.Jump));
        Assert.Equal(GamepadButton.LeftBumper, input.Bindings.PadOf(InputNames.Jump));
        input.SetKey(Key.K, true);
        Assert.Equal(-1f, input.GetAxis(InputNames.VerticalMass));
        input.SetKey(Key.Down, true);
        Assert.Equal(-1f, input.GetAxis(InputNames.VerticalMass)); // the old key is gone, not added to
        // Down is released so that K alone drives the readings below.
        input.SetKey(Key.Down, false);
        // Only the negative direction of the axis was rebound, so the positive one keeps Up.
        Assert.Equal(Key.Up, input.Bindings.KeyOf(InputNames.VerticalMass, true));

        // The trick stick reads the lean keys with Tricks held, so it follows them; with Tricks held the lean is silent.
        input.SetKey(Key.LeftShift, true);
        Assert.Equal(-1f, input.GetAxis(InputNames.VerticalR));
        Assert.Equal(0f, input.GetAxis(InputNames.VerticalMass));
    }

    [Theory]
    [InlineData("Jump", Key.W, "Pedal")]
    [InlineData("Brake", Key.W, "Pedal")]
    [InlineData("Lean left", Key.Right, "Lean right")]
    [InlineData("Pause", Key.Backspace, "Restart")]
    public void A_key_another_input_uses_is_refused_and_the_clash_named(string row, Key key, string clash)
    {
        var bindings = InputBindings.Defaults();
        // The whole set is compared as JSON, so a refusal that changed any saved binding, even in
        // another row, would show up.
        var before = bindings.ToJson();
        // If the key were wrongly accepted, the result would be null and the comparison with the
        // clash would fail.
        Assert.Equal(clash, Rebinding.TryBindKey(bindings, Row(row), key)?.Label);
        Assert.Equal(before, bindings.ToJson());
    }

    [Fact]
    public void A_pad_button_another_input_uses_is_refused_and_one_of_its_own_is_kept()
    {
        var bindings = InputBindings.Defaults();
        // A belongs to Jump, so Rewind must be refused and keep Y.
        Assert.Equal("Jump", Rebinding.TryBindPad(bindings, Row("Rewind"), GamepadButton.A)?.Label);
        Assert.Equal(GamepadButton.Y, bindings.PadOf(InputNames.Rewind));

        // Its own key again is no clash.
        Assert.Null(Rebinding.TryBindKey(bindings, Row("Rewind"), Key.R));
        Assert.Equal(InputBindings.Defaults().ToJson(), bindings.ToJson());
    }

    [Fact]
    public void Reset_restores_every_default_and_writes_them()
    {
        var bindings = InputBindings.Defaults();
        Rebinding.TryBindKey(bindings, Row("Pedal"), Key.I);
        Rebinding.TryBindKey(bindings, Row("Tricks (hold)"), Key.Q);
        bindings.PadDeadZone = 0.3f;
        var log = new DebugLog();
        // The changed bindings go to disk first, so the reset has to overwrite a customised file
        // and not merely create one.
        bindings.Save(folder, DiskFiles.Instance, log);

        var reset = Rebinding.Reset(InputBindings.LoadOrDefault(folder, log));
        Assert.True(reset.Save(folder, DiskFiles.Instance, log));
        var loaded = InputBindings.LoadOrDefault(folder, log);
        Assert.Empty(log.Lines);
        foreach (var row in Rebinding.Rows)
        {
            Assert.Equal(row.KeyIn(InputBindings.Defaults()), row.KeyIn(loaded));
            Assert.Equal(row.PadIn(InputBindings.Defaults()), row.PadIn(loaded));
        }

        // Tricks has two default keys, left and right Shift, so its keyed sources are counted to
        // show that both came back after the change to Q.
        Assert.Equal(2, loaded.ButtonSources(InputNames.Tricks).Count(s => s.Key != Key.None));
        // Reset covers the bindings only; the dead zone chosen before it survives.
        Assert.Equal(0.3f, loaded.PadDeadZone);
    }

    // A write cut short by a full disk leaves the last good file; one cut into the file itself (by hand,
    // or another program) reads as the defaults with one line.
    [Fact]
    public void A_damaged_write_keeps_the_last_file_and_a_damaged_file_gives_the_defaults()
    {
        var bindings = InputBindings.Defaults();
        Rebinding.TryBindKey(bindings, Row("Jump"), Key.J);
        var log = new DebugLog();
        bindings.Save(folder, DiskFiles.Instance, log);
        Rebinding.TryBindKey(bindings, Row("Jump"), Key.H);
        // H now exists only in memory. The save reports failure and logs one line, and the next
        // load must still find J from the earlier save.
        Assert.False(bindings.Save(folder, new FaultyFiles(1, Fault.Failure), log));
        Assert.Single(log.Lines);
        Assert.Equal(Key.J, InputBindings.LoadOrDefault(folder, log).KeyOf(InputNames.Jump, false));

        var text = File.ReadAllText(FilePath);
        File.WriteAllText(FilePath, text[..(text.Length / 2)]);
        // A fresh log, because the first one already holds the line from the failed save.
        var damagedLog = new DebugLog();
        var loaded = InputBindings.LoadOrDefault(folder, damagedLog);
        Assert.Single(damagedLog.Lines);
        Assert.Equal(Key.Space, loaded.KeyOf(InputNames.Jump, false));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
