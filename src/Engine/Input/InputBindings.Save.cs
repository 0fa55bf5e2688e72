using System.Text;
using System.Text.Json;
using Singletrack.Engine.Storage;

namespace Singletrack.Engine.Input;

public sealed partial class InputBindings
{
    /// <summary>
    /// The bindings file of this table: the names whose sources differ from <see cref="Defaults"/>, in the
    /// shape <see cref="Parse(string, InputBindings)"/> reads, so the defaults of later versions still reach
    /// every name the player left alone.
    /// </summary>
    public string ToJson()
    {
        var defaults = Defaults();
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            WriteSection(w, "axes", axes, defaults.axes);
            WriteSection(w, "buttons", buttons, defaults.buttons);
            if (PadDeadZone != defaults.PadDeadZone)
                w.WriteNumber("padDeadZone", PadDeadZone);
            w.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>
    /// Writes the bindings file into the data folder the safe way: a temporary file beside it, flushed to
    /// the disk, then renamed over the old one, so the file is the old bindings or the new ones at every
    /// instant. False after one log line.
    /// </summary>
    public bool Save(string dataFolder, IStoreFiles files, DebugLog log)
    {
        ArgumentNullException.ThrowIfNull(files);
        ArgumentNullException.ThrowIfNull(log);
        var path = Path.Combine(dataFolder, FileName);
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(dataFolder);
            files.WriteDurably(temp, Encoding.UTF8.GetBytes(ToJson()));
            files.Rename(temp, path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"input bindings {path} not written: {Shorten(e.Message)}");
            return false;
        }
    }

    private static void WriteSection(Utf8JsonWriter w, string section, Dictionary<string, InputSource[]> table, Dictionary<string, InputSource[]> defaults)
    {
        w.WriteStartObject(section);
        foreach (var (name, sources) in table)
        {
            if (SameSources(sources, defaults.GetValueOrDefault(name)))
                continue;
            w.WriteStartArray(name);
            foreach (var s in sources)
                WriteSource(w, s);
            w.WriteEndArray();
        }

        w.WriteEndObject();
    }

    private static void WriteSource(Utf8JsonWriter w, InputSource s)
    {
        w.WriteStartObject();
        if (s.Key != Key.None)
            w.WriteString("key", s.Key.ToString());
        if (s.NegativeKey != Key.None)
            w.WriteString("negativeKey", s.NegativeKey.ToString());
        if (s.PadButton is { } b)
            w.WriteString("pad", b.ToString());
        if (s.NegativePadButton is { } nb)
            w.WriteString("negativePad", nb.ToString());
        if (s.PadAxis is { } a)
            w.WriteString("padAxis", a.ToString());
        if (s.Scale != 1f)
            w.WriteNumber("scale", s.Scale);
        if (s.Unless != null)
            w.WriteString("unless", s.Unless);
        w.WriteEndObject();
    }
}
