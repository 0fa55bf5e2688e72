using Singletrack.Engine.Rendering;
using Singletrack.Engine.Terrain;

namespace Singletrack.Rendering;

/// <summary>
/// The ground's chunk meshes cut ahead, in memory only: as soon as the mountain's terrain exists a thread of
/// its own cuts it into chunks at every level of detail, while the first scene is still being built, so the
/// first frame only has to colour and upload the ones it sees.
/// </summary>
/// <remarks>
/// The cut is taken once, by the first renderer that asks for that same terrain; any other terrain, or one
/// asked for before its cut began, is cut by whoever asks. A failed cut is cut again there.
/// </remarks>
internal static class TerrainChunksAhead
{
    private static readonly Lock Gate = new();
    private static (TerrainData Data, Lazy<TerrainChunks> Chunks)? pending;

    /// <summary>Starts a thread that waits for the terrain from <paramref name="source"/> and cuts it.</summary>
    public static void Start(Func<TerrainData> source)
    {
        var thread = new Thread(() =>
        {
            try
            {
                var data = source();
                var chunks = new Lazy<TerrainChunks>(() => TerrainChunks.Build(data), LazyThreadSafetyMode.ExecutionAndPublication);
                lock (Gate)
                    pending = (data, chunks);
                _ = chunks.Value;
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // The renderer cuts the terrain itself, and meets the same failure where it can report it.
            }
        })
        {
            IsBackground = true,
            Name = "terrain chunks",
        };
        thread.Start();
    }

    /// <summary>The chunks of that terrain: the cut made ahead (waiting for it if it is still going), or a new one.</summary>
    public static TerrainChunks Take(TerrainData data)
    {
        Lazy<TerrainChunks>? ahead = null;
        lock (Gate)
        {
            if (pending is { } p && ReferenceEquals(p.Data, data))
            {
                ahead = p.Chunks;
                pending = null;
            }
        }

        try
        {
            if (ahead != null)
                return ahead.Value;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Cut below instead.
        }

        return TerrainChunks.Build(data);
    }
}
