namespace Longshot.Engine.Raylib.UI;

/// <summary>A clip rectangle in whole framebuffer pixels from the bottom-left, as OpenGL's scissor takes it.</summary>
internal readonly record struct ScissorRect(int X, int Y, int Width, int Height);
