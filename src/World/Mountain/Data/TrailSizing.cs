namespace Singletrack.World.Mountain;

/// <summary>The mountain's view of the trails: every trail's class and the length it is built to.</summary>
public static class TrailSizing
{
    public static Difficulty DifficultyOf(string trail) => RaceTable.Find(trail)?.Difficulty ?? Difficulty.FreeRide;

    /// <summary>
    /// Length of the trail from its trailhead to its finish. A race trail is as long as a fast clean run
    /// covers at the class's design speed in a time a quarter of the way from the gold to the tenth time.
    /// </summary>
    public static float LengthOf(string trail)
    {
        var race = RaceTable.Find(trail);
        if (race == null)
            return TrailStyleTable.FreeRideLength * TrailCharacterTable.Get(trail).LengthScale;
        var style = TrailStyleTable.For(race.Difficulty);
        var time = race.Time01 + (0.25f * (race.Time10 - race.Time01));
        return time * style.DesignSpeed * TrailCharacterTable.Get(trail).LengthScale;
    }
}
