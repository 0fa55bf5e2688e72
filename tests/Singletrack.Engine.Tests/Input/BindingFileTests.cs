/*
 * Checks how a bindings file in a folder is merged over the default controls. Each test writes a
 * file, or leaves it out, loads it with LoadOrDefault, and then looks at the log and at what
 * simulated keys do. Together they fix the contract: a good entry replaces the defaults for its
 * name, a bad one costs one log line, and loading still returns usable bindings.
 */
using Singletrack.Engine.Input;

namespace Singletrack.Engine.Tests.Input;

public sealed class BindingFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every case gets its own empty folder and
    /// no bindings file leaks from one to the next.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("singletrack-input-").FullName;

    [Fact]
    public void A_file_replaces_the_names_it_lists_and_keeps_the_rest()
    {
        // The comment inside the JSON is part of the test: the loader has to accept it without
        // logging anything.
        File.WriteAllText(Path.Combine(folder, InputBindings.FileName), """
            {
              // Jump on J and the pad's X; pedal on the up arrow only.
              "buttons": { "Jump": [ { "key": "J" }, { "pad": "X" } ] },
              "axes": { "Vertical": [ { "key": "Up", "negativeKey": "Down" } ] },
              "padDeadZone": 0.3
            }
            """);
        var log = new DebugLog();
        var input = new InputState { Bindings = InputBindings.LoadOrDefault(folder, log) };
        Assert.Empty(log.Lines);
        // Space is a default key for Jump. Its silence here shows that the listed sources replace
        // the default ones instead of joining them.
        input.SetKey(Key.Space, true);
        Assert.False(input.GetButton(InputNames.Jump));
        input.SetKey(Key.J, true);
        Assert.True(input.GetButton(InputNames.Jump));
        // W drives Vertical by default, but the file gives that axis only Up and Down, so it must
        // read 0 with W held.
        input.SetKey(Key.W, true);
        Assert.Equal(0f, input.GetAxis(InputNames.Vertical));
        input.SetKey(Key.Down, true);
        Assert.Equal(-1f, input.GetAxis(InputNames.Vertical));
        input.SetKey(Key.D, true);
        Assert.Equal(1f, input.GetAxis(InputNames.Horizontal)); // not in the file: default kept
        Assert.Equal(0.3f, input.Bindings.PadDeadZone);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[]")]
    [InlineData("{ \"buttons\": { \"Jump\": [ { \"key\": \"NoSuchKey\" } ] } }")]
    [InlineData("{ \"buttons\": { \"Jump\": [ { \"kee\": \"J\" } ] } }")]
    [InlineData("{ \"buttons\": { \"Jump\": [ { } ] } }")]
    [InlineData("{ \"buttons\": { \"Jump\": { \"key\": \"J\" } } }")]
    [InlineData("{ \"axes\": { \"Vertical\": [ { \"padAxis\": 3 } ] } }")]
    [InlineData("{ \"padDeadZone\": 2 }")]
    [InlineData("{ \"sound\": {} }")]
    public void A_bad_file_logs_one_line_and_keeps_every_default(string json)
    {
        // The cases range from broken JSON and a wrong root type to a misspelt field, an empty
        // source and an out-of-range dead zone. In each of them Space and W must still work as
        // they do by default.
        File.WriteAllText(Path.Combine(folder, InputBindings.FileName), json);
        var log = new DebugLog();
        var input = new InputState { Bindings = InputBindings.LoadOrDefault(folder, log) };
        // Single fails on zero lines as well as on two, so a problem may be neither swallowed nor
        // reported twice.
        var line = Assert.Single(log.Lines);
        Assert.Contains(InputBindings.FileName, line, StringComparison.Ordinal);
        input.SetKey(Key.Space, true);
        input.SetKey(Key.W, true);
        Assert.True(input.GetButton(InputNames.Jump));
        Assert.Equal(1f, input.GetAxis(InputNames.Vertical));
    }

    // Each problem is one line naming it; the file's good parts (Jump on J) still apply.
    [Theory]
    [InlineData("\"buttons\": { \"Jump\": [ { \"key\": \"J\" } ], \"Fly\": [ { \"key\": \"F\" } ] }", "no binding is named \"Fly\"")]
    [InlineData("\"buttons\": { \"Jump\": [ { \"key\": \"J\" }, { \"key\": \"P, Q\" } ] }", "\"P, Q\" is no Key (one control a source")]
    [InlineData("\"buttons\": { \"Jump\": [ { \"key\": \"J\" }, { \"pad\": \"Z\" } ] }", "\"Z\" is no GamepadButton")]
    [InlineData("\"buttons\": { \"Jump\": [ { \"key\": \"J\", \"target\": \"Moon\" }, { \"key\": \"J\" } ] }", "unknown field \"target\"")]
    [InlineData("\"buttons\": { \"Jump\": [ { \"key\": \"J\" } ], \"Pause\": [] }", "\"Pause\" cannot be left unbound")]
    [InlineData("\"buttons\": { \"Jump\": [ { \"key\": \"J\" } ], \"Submit\": [ { \"key\": \"Nope\" } ] }", "\"Nope\" is no Key")]
    [InlineData("\"buttons\": { \"Jump\": [ { \"key\": \"J\" } ] }, \"sound\": 1", "unknown section \"sound\"")]
    public void A_bad_part_logs_one_line_naming_it_and_the_rest_applies(string body, string problem)
    {
        // Each body is the inside of the root object, and each binds Jump to J next to its one
        // fault, so a working J proves that the rest of the file was kept.
        File.WriteAllText(Path.Combine(folder, InputBindings.FileName), "{ " + body + " }");
        var log = new DebugLog();
        var input = new InputState { Bindings = InputBindings.LoadOrDefault(folder, log) };
        Assert.Contains(problem, Assert.Single(log.Lines), StringComparison.Ordinal);
        input.SetKey(Key.J, true);
        Assert.True(input.GetButton(InputNames.Jump));
        // Pause, Submit and Cancel must keep their default sources whatever the file says about
        // them. Two of the cases try to break this, one with an empty list for Pause and one with
        // an unknown key for Submit.
        foreach (var essential in new[] { InputNames.Pause, InputNames.Submit, InputNames.Cancel })
            Assert.Equal(InputBindings.Defaults().ButtonSources(essential), input.Bindings.ButtonSources(essential));
    }

    [Fact]
    public void A_huge_file_is_cut_down_to_eight_sources_and_short_lines()
    {
        // A million sources for one button and a name of five million characters test that neither
        // the bindings nor the log grow with the file.
        var many = string.Join(", ", Enumerable.Repeat("{ \"key\": \"J\" }", 1_000_000));
        var longName = new string('x', 5_000_000);
        File.WriteAllText(Path.Combine(folder, InputBindings.FileName), $"{{ \"buttons\": {{ \"Jump\": [ {many} ], \"{longName}\": [] }} }}");
        var log = new DebugLog();
        var b = InputBindings.LoadOrDefault(folder, log);
        Assert.Equal(InputBindings.MaxSources, b.ButtonSources(InputNames.Jump).Count);
        // Two lines in all, not one for each surplus source. The limit of 300 characters means the
        // long name cannot be echoed whole.
        Assert.Equal(2, log.Lines.Count);
        Assert.All(log.Lines, line => Assert.InRange(line.Length, 1, 300));
    }

    [Fact]
    public void No_file_gives_the_defaults_silently()
    {
        var log = new DebugLog();
        var b = InputBindings.LoadOrDefault(folder, log);
        Assert.Empty(log.Lines);
        Assert.NotEmpty(b.ButtonSources(InputNames.Jump));
    }

    [Fact]
    public void Buttons_that_silence_each_other_do_not_loop()
    {
        var b = InputBindings.Defaults();
        // Each button is silenced by the other, so working out P asks about Q, which asks about P
        // again.
        b.BindButton("P", new InputSource { Key = Key.P, Unless = "Q" });
        b.BindButton("Q", new InputSource { Key = Key.Q, Unless = "P" });
        var input = new InputState { Bindings = b };
        input.SetKey(Key.P, true);
        input.SetKey(Key.Q, true);
        // The value does not matter, so it is discarded; the test passes if the call returns.
        // Endless recursion would overflow the stack and end the whole test process.
        _ = input.GetButton("P");
    }

    /// <summary>
    /// The folder usually holds a bindings file by now, and a non-recursive delete throws on a
    /// folder that is not empty.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, true);
}
