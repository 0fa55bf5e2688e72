/*
 * Declares one empty static class without members or behaviour.
 */
namespace Singletrack.Game.Tests;

internal static class Placeholder
{
}
