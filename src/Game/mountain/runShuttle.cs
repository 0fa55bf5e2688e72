using Singletrack.Engine;

namespace Singletrack.Game.Mountain;

/// <summary>Marks a shuttle truck's scene object; the truck's route and its end are the scene's.</summary>
public sealed class runShuttle : Behaviour
{
}
