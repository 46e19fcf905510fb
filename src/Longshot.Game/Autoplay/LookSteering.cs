using System.Numerics;

namespace Longshot.Game.Autoplay;

/// <summary>
/// Turns the view toward a wanted direction through the mouse, as a player does: it learns how far a unit of
/// mouse movement turns the view on each axis (and which way) from what its own movements did, and moves at
/// most a hand's speed per frame, easing in on the target.
/// </summary>
public sealed class LookSteering
{
    private const float SmallestUsefulMove = 0.5f;

    /// <summary>Degrees of yaw and pitch one unit of mouse movement turns; learnt, sign included.</summary>
    public Vector2 DegreesPerUnit { get; private set; }

    public bool IsCalibrated => DegreesPerUnit.X != 0f && DegreesPerUnit.Y != 0f;

    /// <summary>Fastest turn in degrees per second.</summary>
    public float MaxTurnSpeed { get; set; } = 240f;

    /// <summary>The share of the remaining angle covered each frame when close (a hand settling on a target).</summary>
    public float Settle { get; set; } = 0.35f;

    private Vector2 _lastMove;

    /// <summary>
    /// Learns from the view's turn since the last move (<paramref name="turned"/>: yaw and pitch in degrees);
    /// moves smaller than a pixel or two teach nothing, and a recoil kick can be skipped with <paramref name="ignore"/>.
    /// </summary>
    public void Observe(Vector2 turned, bool ignore = false)
    {
        if (!ignore)
        {
            DegreesPerUnit = new Vector2(Learn(DegreesPerUnit.X, turned.X, _lastMove.X), Learn(DegreesPerUnit.Y, turned.Y, _lastMove.Y));
        }
        _lastMove = Vector2.Zero;
    }

    /// <summary>The mouse movement for this frame to close the angle <paramref name="error"/> (yaw, pitch in degrees).</summary>
    public Vector2 Move(Vector2 error, float deltaTime)
    {
        float maxStep = MaxTurnSpeed * deltaTime;
        var step = error * Settle;
        if (step.Length() > maxStep) step = Vector2.Normalize(step) * maxStep;
        if (error.Length() < 0.6f) step = error; // the last fraction of a degree in one go
        _lastMove = new Vector2(ToUnits(step.X, DegreesPerUnit.X), ToUnits(step.Y, DegreesPerUnit.Y));
        return _lastMove;
    }

    /// <summary>A plain move for calibrating, remembered so the next observation can learn from it.</summary>
    public Vector2 Probe(Vector2 units)
    {
        _lastMove = units;
        return units;
    }

    private static float ToUnits(float degrees, float degreesPerUnit) =>
        degreesPerUnit == 0f ? 0f : degrees / degreesPerUnit;

    private static float Learn(float current, float turned, float moved)
    {
        if (MathF.Abs(moved) < SmallestUsefulMove || MathF.Abs(turned) < 1e-4f) return current;
        float measured = turned / moved;
        return current == 0f || MathF.Sign(current) != MathF.Sign(measured) ? measured : current * 0.7f + measured * 0.3f;
    }
}
