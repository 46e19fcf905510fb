using System.Numerics;
using Longshot.Engine.Core;

namespace Longshot.Kits.Ragdoll;

/// <summary>
/// The flinch of a body's parts: each part carries a small turn, in its parent's space, that a hit kicks and a
/// critically damped spring pulls back to nothing. The turn is laid over whatever pose the part has, so it
/// works with an animation that rewrites the pose every frame and without one.
/// </summary>
internal sealed class HitReaction
{
    // The spring's natural frequency (radians per second): a kick is back to rest in about 4 / Frequency seconds.
    private const float BaseFrequency = 11f;
    private const float RestAngle = 0.002f;
    private const float RestSpin = 0.01f;

    private readonly Vector3[] _angle;
    private readonly Vector3[] _spin;
    private readonly Quaternion[] _applied;
    private readonly Quaternion[] _written;
    private readonly bool[] _holding;
    private float _frequency = BaseFrequency;

    public HitReaction(int partCount)
    {
        _angle = new Vector3[partCount];
        _spin = new Vector3[partCount];
        _applied = new Quaternion[partCount];
        _written = new Quaternion[partCount];
        _holding = new bool[partCount];
    }

    public bool IsActive { get; private set; }

    /// <summary>Sets how long a flinch takes to come back, in seconds.</summary>
    public void SetDuration(float seconds) => _frequency = seconds > 0.05f ? 4.5f / seconds : BaseFrequency;

    /// <summary>
    /// Kicks <paramref name="part"/> and the chain above it along <paramref name="force"/>, by
    /// <paramref name="peakDegrees"/> at the struck part and less at each part further up.
    /// </summary>
    public void Kick(BodyPartCollider part, Vector3 force, float peakDegrees)
    {
        var hitPoint = part.Collider?.Bounds.Center ?? part.Transform.Position;
        float share = 1f;
        for (var member = part; member is not null; member = member.ParentPart)
        {
            // The pelvis carries the legs: turning it much would lift the feet off the ground.
            float weight = member.ParentPart is null ? share * 0.4f : share;
            KickOne(member, hitPoint, force, peakDegrees * weight);
            share *= 0.5f;
        }
        IsActive = true;
    }

    /// <summary>Moves every flinch on by <paramref name="seconds"/> and lays it over the parts' poses.</summary>
    public void Step(IReadOnlyList<BodyPartCollider> parts, float seconds)
    {
        if (!IsActive) return;
        bool any = false;
        float stiffness = _frequency * _frequency;
        float damping = 2f * _frequency;
        for (int i = 0; i < parts.Count; i++)
        {
            if (!_holding[i] && _angle[i] == Vector3.Zero && _spin[i] == Vector3.Zero) continue;
            if (seconds > 0f)
            {
                _spin[i] += (-stiffness * _angle[i] - damping * _spin[i]) * seconds;
                _angle[i] += _spin[i] * seconds;
            }
            if (_angle[i].Length() < RestAngle && _spin[i].Length() < RestSpin)
            {
                _angle[i] = Vector3.Zero;
                _spin[i] = Vector3.Zero;
            }
            Lay(parts[i].Transform, i, Turn(_angle[i]));
            any |= _holding[i];
        }
        IsActive = any;
    }

    /// <summary>Takes every flinch off the parts and forgets them.</summary>
    public void Clear(IReadOnlyList<BodyPartCollider> parts)
    {
        for (int i = 0; i < parts.Count; i++)
        {
            if (_holding[i]) Lay(parts[i].Transform, i, Quaternion.Identity);
            _angle[i] = Vector3.Zero;
            _spin[i] = Vector3.Zero;
        }
        IsActive = false;
    }

    private void KickOne(BodyPartCollider member, Vector3 hitPoint, Vector3 force, float degrees)
    {
        var lever = hitPoint - member.Transform.Position;
        var axis = Vector3.Cross(lever, force);
        if (axis.LengthSquared() < 1e-10f || degrees <= 0f) return;
        var parent = member.Transform.Parent;
        var toParent = parent is null ? Quaternion.Identity : Quaternion.Inverse(parent.Rotation);
        axis = Vector3.Normalize(Vector3.Transform(Vector3.Normalize(axis), toParent));
        // A critically damped spring kicked with speed v peaks at v / (frequency · e).
        float radians = degrees * MathF.PI / 180f;
        _spin[member.Index] += axis * (radians * _frequency * MathF.E);
    }

    /// <summary>
    /// Replaces the turn laid on a part last time by <paramref name="turn"/>. When the part still holds what
    /// was written, its own pose is that minus the old turn; otherwise something posed it afresh this frame.
    /// </summary>
    private void Lay(Transform transform, int index, Quaternion turn)
    {
        var current = transform.LocalRotation;
        var pose = _holding[index] && current == _written[index]
            ? Quaternion.Inverse(_applied[index]) * current
            : current;
        if (turn == Quaternion.Identity)
        {
            if (_holding[index]) transform.LocalRotation = pose;
            _holding[index] = false;
            return;
        }
        transform.LocalRotation = turn * pose;
        _applied[index] = turn;
        _written[index] = transform.LocalRotation;
        _holding[index] = true;
    }

    private static Quaternion Turn(Vector3 angle)
    {
        float radians = angle.Length();
        return radians < 1e-6f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(angle / radians, radians);
    }
}
