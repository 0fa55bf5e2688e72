namespace Singletrack.Engine.Storage;

/// <summary>
/// The few file operations the save game and the ghost files use. The game uses <see cref="DiskFiles"/>;
/// tests wrap it to fail or stop a save between any two of its steps. A runtime that holds one in its
/// services uses it for every file of the data folder.
/// </summary>
public interface IStoreFiles
{
    bool Exists(string path);

    byte[] ReadAllBytes(string path);

    /// <summary>Creates or truncates the file and writes the bytes; they are on the disk when this returns.</summary>
    void WriteDurably(string path, byte[] bytes);

    /// <summary>Puts <paramref name="source"/> in place of <paramref name="destination"/> in one atomic step, keeping the old destination as <paramref name="backup"/>.</summary>
    void Replace(string source, string destination, string backup);

    /// <summary>Renames a file; fails if the destination exists.</summary>
    void Move(string source, string destination);

    /// <summary>Renames a file over the destination in one atomic step: the destination is the old file or the new one at every instant.</summary>
    void Rename(string source, string destination);

    /// <summary>Deletes the file if it exists.</summary>
    void Delete(string path);
}
