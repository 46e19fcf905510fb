using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Effects;

/// <summary>Keeps its object's forward axis pointing straight up, whatever its parent's turn.</summary>
public sealed class KeepUpright : Behaviour
{
    protected override void Update() => Transform.Rotation = Rotations.LookRotation(Vector3.UnitY);
}
