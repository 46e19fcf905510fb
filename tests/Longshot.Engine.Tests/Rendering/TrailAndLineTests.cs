using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;
using static Longshot.Engine.Tests.Rendering.RenderFixture;

namespace Longshot.Engine.Tests.Rendering;

public class TrailAndLineTests
{
    private readonly TestWorld _t = new();
    private readonly GeometryBuffer _buffer = new();

    /// <summary>Moves its object along +X by a fixed step every frame, as a tracer flies.</summary>
    private sealed class Mover : Behaviour
    {
        public float Step { get; set; } = 1f;

        protected override void Update() => Transform.Position += new Vector3(Step, 0, 0);
    }

    private TrailRenderer MakeTracer(float time, Vector3 start)
    {
        var obj = new GameObject("tracer");
        obj.Transform.Position = start;
        var trail = obj.AddComponent<TrailRenderer>();
        trail.Time = time;
        obj.AddComponent<Mover>();
        return trail;
    }

    [Fact]
    public void A_trail_starts_where_it_was_enabled_and_drops_points_older_than_its_time()
    {
        var trail = MakeTracer(0.1f, new Vector3(0, 0, 20));
        Assert.Equal(new Vector3(0, 0, 20), trail.GetPoint(0));

        _t.Frames(30);
        // Points laid within the last 0.1 s stay: six frames' worth at 60 frames a second.
        Assert.InRange(trail.PointCount, 5, 7);
        Assert.Equal(new Vector3(30, 0, 20), trail.GetPoint(trail.PointCount - 1));
        Assert.True(trail.GetPoint(0).X >= 24f);

        trail.Emitting = false;
        trail.GetComponent<Mover>()!.Enabled = false;
        _t.Seconds(0.2f);
        Assert.Equal(0, trail.PointCount);
        Assert.False(trail.HasGeometry);
    }

    [Fact]
    public void A_trail_keeps_at_most_its_capacity_and_clears_on_demand()
    {
        var trail = MakeTracer(10f, Vector3.Zero);
        trail.Capacity = 8;
        _t.Frames(20);
        Assert.Equal(8, trail.PointCount);
        Assert.Equal(new Vector3(13, 0, 0), trail.GetPoint(0));
        Assert.Equal(new Vector3(20, 0, 0), trail.GetPoint(7));

        trail.Clear();
        Assert.Equal(0, trail.PointCount);
        _t.Frames(1);
        Assert.Equal(1, trail.PointCount);
    }

    [Fact]
    public void A_trail_is_a_ribbon_facing_the_camera_that_thins_and_fades_with_age()
    {
        var camera = MakeCamera(new Vector3(5, 0, 0));
        var trail = MakeTracer(1f, new Vector3(0, 0, 10));
        trail.StartWidth = 0.4f;
        trail.EndWidth = 0f;
        trail.StartColor = Color.White;
        trail.EndColor = Color.White.WithAlpha(0f);
        _t.Frames(30);

        trail.WriteGeometry(camera, _buffer);
        Assert.Equal(trail.PointCount * 2, _buffer.VertexCount);
        AssertFacesCamera(camera);
        var p = _buffer.Positions;
        // The newest pair is full width and opaque; the oldest (half a second old) is half as wide and half faded.
        Near(0.4f, Vector3.Distance(p[0], p[1]));
        Near(0.2f, Vector3.Distance(p[^2], p[^1]), 0.02f);
        Assert.Equal(255, _buffer.Colors[0].A);
        Assert.InRange((int)_buffer.Colors[^1].A, 120, 135);
        Assert.True(trail.Bounds.Contains(trail.GetPoint(0)) && trail.Bounds.Contains(trail.Transform.Position));
    }

    [Fact]
    public void A_line_runs_through_its_positions_in_world_or_local_space_and_loops_when_asked()
    {
        var camera = MakeCamera(new Vector3(0, 0, -10));
        var obj = new GameObject("laser");
        obj.Transform.Position = new Vector3(0, 5, 0);
        var line = obj.AddComponent<LineRenderer>();
        line.SetPositions(new[] { new Vector3(-2, 0, 0), new Vector3(0, 0, 0), new Vector3(2, 0, 0) });
        line.StartWidth = 1f;
        line.EndWidth = 0.5f;
        line.StartColor = Color.Red;
        line.EndColor = Color.Blue;

        line.WriteGeometry(camera, _buffer);
        Assert.Equal(6, _buffer.VertexCount);
        AssertFacesCamera(camera);
        Near(new Vector3(-2, 0.5f, 0), _buffer.Positions[0]);
        Near(0.75f, Vector3.Distance(_buffer.Positions[2], _buffer.Positions[3]));
        Near(0.5f, Vector3.Distance(_buffer.Positions[4], _buffer.Positions[5]));
        Assert.Equal((Color32)Color.Red, _buffer.Colors[0]);
        Assert.Equal((Color32)Color.Blue, _buffer.Colors[5]);

        line.UseWorldSpace = false;
        line.Loop = true;
        _buffer.Clear();
        line.WriteGeometry(camera, _buffer);
        Assert.Equal(8, _buffer.VertexCount);
        Assert.True(line.Bounds.Contains(new Vector3(2, 5, 0)));
        Near(new Vector3(-2, 5, 0), (_buffer.Positions[6] + _buffer.Positions[7]) / 2f);

        line.SetPosition(7, Vector3.One);
        Assert.Contains(_t.LogSink.Lines, l => l.Line.Contains("has no position 7"));
    }

    private void AssertFacesCamera(Camera camera)
    {
        var p = _buffer.Positions;
        var i = _buffer.Indices;
        for (int k = 0; k < i.Length; k += 3)
        {
            var face = Vector3.Cross(p[i[k + 1]] - p[i[k]], p[i[k + 2]] - p[i[k]]);
            Assert.True(Vector3.Dot(face, camera.Transform.Position - p[i[k]]) > 0f, $"triangle {k / 3} faces away from the camera");
        }
    }
}
