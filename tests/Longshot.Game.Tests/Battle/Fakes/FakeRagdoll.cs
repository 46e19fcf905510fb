using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Game.Platform;

namespace Longshot.Game.Tests.Battle.Fakes;

/// <summary>A ragdoll body that records its reactions; its parts are the body-part components below it.</summary>
public sealed class FakeRagdoll : Behaviour, IRagdoll, IAnimationSwitch
{
    public List<(string Kind, int[] Parts, Vector3 Force, float Time)> Reactions { get; } = new();

    public bool Enabled { get => AnimationOn; set => AnimationOn = value; }

    public bool AnimationOn { get; private set; } = true;

    public void StartHitReaction(int[] parts, Vector3 velocity, bool ignoreHitInterval) =>
        Reactions.Add(("hit", parts, velocity, Engine.Timing.Time.TimeSinceStart));

    public void StartFall(int[] parts, Vector3 hitForce, Vector3 overallForce, bool ignoreHitInterval) =>
        Reactions.Add(("fall", parts, hitForce, Engine.Timing.Time.TimeSinceStart));
}
