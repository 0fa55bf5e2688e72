namespace Singletrack.Engine.Replay;

/// <summary>Names one running recording or playback of a <see cref="ReplayManager"/>.</summary>
public readonly record struct ReplayHandle(int Id)
{
    /// <summary>The handle of nothing: what a failed begin returns.</summary>
    public static readonly ReplayHandle None;

    public bool IsValid => Id > 0;
}
