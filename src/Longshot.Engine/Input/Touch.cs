using System.Numerics;

namespace Longshot.Engine.Input;

/// <summary>One finger (or the mouse, as finger 0) this frame. Screen positions have their origin bottom-left.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
