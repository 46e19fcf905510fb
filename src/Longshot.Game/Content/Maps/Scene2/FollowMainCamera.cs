using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Maps.Scene2;

/// <summary>Keeps its object over the main camera (by <see cref="Offset"/>), without turning with it.</summary>
internal sealed class FollowMainCamera : Behaviour
{
    public Vector3 Offset { get; set; }

    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        if (camera is not null) Transform.Position = camera.Transform.Position + Offset;
    }
}
