namespace Singletrack.Engine;

/// <summary>
/// The game's debug log: keeps the most recent lines for tests and reports and forwards each line to
/// an optional sink (the console in the executable).
/// </summary>
public sealed class DebugLog
{
    private const int Capacity = 2000;
    private readonly Queue<string> lines = new();

    public Action<string>? Sink { get; set; }

    public IReadOnlyCollection<string> Lines => lines;

    public void Info(string message) => Write(message);

    public void Warn(string message) => Write("warning: " + message);

    public void Error(string message) => Write("error: " + message);

    public bool Contains(string fragment) => lines.Any(l => l.Contains(fragment, StringComparison.Ordinal));

    private void Write(string line)
    {
        if (lines.Count == Capacity)
            lines.Dequeue();
        lines.Enqueue(line);
        Sink?.Invoke(line);
    }
}
