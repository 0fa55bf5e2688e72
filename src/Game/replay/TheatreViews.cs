namespace Singletrack.Game.Replay;

/// <summary>The names of the theatre's views on the command line and on screen.</summary>
public static class TheatreViews
{
    /// <summary>"ride", "drone", "orbit", "trackside", as --replay-camera takes them.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. Enum.GetValues<TheatreView>().Select(Name)];

    public static string Name(TheatreView view) => view.ToString().ToLowerInvariant();

    public static bool TryParse(string? text, out TheatreView view)
    {
        foreach (var v in Enum.GetValues<TheatreView>())
        {
            if (string.Equals(Name(v), text, StringComparison.OrdinalIgnoreCase))
            {
                view = v;
                return true;
            }
        }

        view = TheatreView.Ride;
        return false;
    }

    /// <summary>The view after this one, round to the first.</summary>
    public static TheatreView Next(TheatreView view) => (TheatreView)(((int)view + 1) % Enum.GetValues<TheatreView>().Length);

    /// <summary>The view's caption on the camera button.</summary>
    public static string Caption(TheatreView view) => view switch
    {
        TheatreView.Ride => "RIDE CAM",
        TheatreView.Drone => "DRONE",
        TheatreView.Orbit => "ORBIT",
        _ => "TRACKSIDE",
    };
}
