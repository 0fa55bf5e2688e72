/*
 * Declares one empty static class; nothing here runs or holds state.
 */
namespace Singletrack.Tests;

internal static class Placeholder
{
}
