using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Maps.Scene2;

/// <summary>
/// Falling snow: one column of slow flakes round the camera, drawn in a single batch. The flakes fall through the
/// world while the column follows whoever is looking, so the snow is always there and never more than is seen.
/// </summary>
internal static class Snowfall
{
    private const float ColumnWidth = 34f;
    private const float ColumnHeight = 20f;

    public static ParticleEmitter Create()
    {
        // A root of its own: it moves every frame, unlike the static scenery.
        var column = new GameObject("Snowfall");
        // The emitter's +z points down, the way the flakes fly; its box is the column.
        column.Transform.LocalRotation = Rotations.FromEuler(90f, 0f, 0f);
        var snow = column.AddComponent<ParticleEmitter>();
        snow.MaxParticles = 2200;
        snow.Shape = EmitterShape.Box;
        snow.BoxSize = new Vector3(ColumnWidth, ColumnWidth, ColumnHeight);
        snow.SpreadAngle = 18f;
        snow.MinSpeed = 0.9f;
        snow.MaxSpeed = 1.6f;
        snow.MinLifetime = 7f;
        snow.MaxLifetime = 11f;
        // The first burst fills the whole column, so the snow is falling from the first frame.
        snow.BurstCount = 1800;
        snow.RateOverTime = 200f;
        snow.Looping = true;
        snow.Duration = 60f;
        snow.StartSize = 0.04f;
        snow.EndSize = 0.035f;
        snow.StartColor = new Color(1f, 1f, 1f, 0.9f);
        snow.EndColor = new Color(0.95f, 0.97f, 1f, 0.7f);
        snow.SimulationSpace = SimulationSpace.World;
        snow.RandomRotation = false;
        snow.Seed = 2;
        column.AddComponent<FollowMainCamera>().Offset = new Vector3(0f, ColumnHeight * 0.25f, 0f);
        return snow;
    }
}
