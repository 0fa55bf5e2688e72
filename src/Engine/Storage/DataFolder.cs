namespace Singletrack.Engine.Storage;

/// <summary>
/// The folder that holds the player's data: the preference store and the ghost files. By default the
/// user's local application data (~/.local/share/Singletrack on Linux); a command-line path overrides it.
/// </summary>
public sealed class DataFolder
{
    public const string AppFolderName = "Singletrack";

    public DataFolder(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        Path = System.IO.Path.GetFullPath(path);
    }

    /// <summary>Absolute path of the folder.</summary>
    public string Path { get; }

    /// <summary>The user's own data folder for the game.</summary>
    public static string DefaultPath =>
        System.IO.Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            AppFolderName);

    /// <summary>The given folder, or the default one when none is given.</summary>
    public static DataFolder Resolve(string? overridePath) =>
        new(string.IsNullOrWhiteSpace(overridePath) ? DefaultPath : overridePath);

    /// <summary>Full path of a file in the folder.</summary>
    public string PathOf(string fileName) => System.IO.Path.Combine(Path, fileName);

    /// <summary>Creates the folder if it does not exist yet.</summary>
    public DataFolder EnsureExists()
    {
        Directory.CreateDirectory(Path);
        return this;
    }

    public override string ToString() => Path;
}
