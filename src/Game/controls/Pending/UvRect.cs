namespace Singletrack.Engine.UI;

// Temporary stand-in until the UI toolkit lands.
public readonly record struct UvRect(float X, float Y, float Width, float Height);
