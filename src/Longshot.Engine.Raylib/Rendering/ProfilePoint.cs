namespace Longshot.Engine.Raylib.Rendering;

/// <summary>
/// One ring of a shape turned around the y axis: its radius and height, the outward normal in the
/// (radial, y) plane and the texture row v (0 at the top of the image).
/// </summary>
internal readonly record struct ProfilePoint(float Radius, float Y, float NormalRadial, float NormalY, float V);
