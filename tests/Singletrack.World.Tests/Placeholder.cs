/*
 * Declares an empty static class with no members and no behaviour.
 */
namespace Singletrack.World.Tests;

internal static class Placeholder
{
}
