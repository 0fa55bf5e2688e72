using System.Collections.Immutable;

namespace Singletrack.Game.App;

/// <summary>One row of a per-trail table: the trail's exact name and its values, in place order.</summary>
public readonly record struct TrailRow<T>(string Trail, ImmutableArray<T> Values);
