using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Mathematics;

namespace Longshot.Engine.Rendering;

/// <summary>
/// A view into the world from its object's position, looking along its forward axis (+Z), +X to the right and
/// +Y up. It draws the renderers on the layers of its culling mask into the screen (its viewport rectangle of it)
/// or into a <see cref="TargetTexture"/>; cameras draw in order of <see cref="Depth"/>.
/// <para>
/// Coordinates: viewport points run 0..1 from the bottom-left of the camera's rectangle; screen points are
/// pixels from the bottom-left of the screen (or target texture), y up; in both, z is the distance in front of
/// the camera along its forward axis. The camera's scale is ignored.
/// </para>
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Every layer.</summary>
    public const int EverythingMask = -1;

    private const float MinimumNear = 0.001f;

    private float _fieldOfView = 60f;
    private float _near = 0.3f;
    private float _far = 1000f;
    private float _orthographicSize = 5f;
    private float _depth;
    private RenderTexture? _targetTexture;

    /// <summary>The first enabled camera tagged "MainCamera" (in <see cref="AllCameras"/> order), or null.</summary>
    public static Camera? Main => RenderWorld.Current.MainCamera;

    /// <summary>The enabled cameras, by depth (then by the order they were enabled); a live list, read it when needed.</summary>
    public static IReadOnlyList<Camera> AllCameras => RenderWorld.Current.Cameras;

    /// <summary>Vertical field of view in degrees (1 to 179).</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = float.IsFinite(value) ? Math.Clamp(value, 1f, 179f) : 60f;
    }

    public float NearClipPlane
    {
        get => _near;
        set => _near = float.IsFinite(value) ? MathF.Max(value, MinimumNear) : 0.3f;
    }

    /// <summary>The far clip distance; never closer than just beyond the near plane.</summary>
    public float FarClipPlane
    {
        get => MathF.Max(_far, _near * 1.001f + MinimumNear);
        set => _far = float.IsFinite(value) ? value : 1000f;
    }

    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = float.IsFinite(value) && value > 0f ? value : 5f;
    }

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;

    public Color BackgroundColor { get; set; } = new(0.192f, 0.302f, 0.475f);

    /// <summary>Bit n set: renderers on layer n are drawn.</summary>
    public int CullingMask { get; set; } = EverythingMask;

    /// <summary>Draw order among cameras: lower first, so higher ones draw on top.</summary>
    public float Depth
    {
        get => _depth;
        set
        {
            if (_depth == value) return;
            _depth = value;
            Render.CameraOrderChanged();
        }
    }

    /// <summary>The part of the screen (or target) drawn into, as fractions from the bottom-left.</summary>
    public ViewRect Rect { get; set; } = ViewRect.Full;

    /// <summary>
    /// The part of the camera's own rectangle that is drawn, as fractions of it from the bottom-left; the pixels
    /// outside keep what was there. The picture is projected as for the whole rectangle. Narrow it while something
    /// opaque covers the rest of the view (a scope's black surround): what lies only there is neither drawn nor
    /// sent to the renderer.
    /// </summary>
    public ViewRect VisibleRect { get; set; } = ViewRect.Full;

    /// <summary>True when <see cref="VisibleRect"/> leaves part of the camera's rectangle undrawn.</summary>
    public bool DrawsPartOfView
    {
        get
        {
            var visible = VisibleRect;
            return visible.X > 0f || visible.Y > 0f || visible.XMax < 1f || visible.YMax < 1f;
        }
    }

    /// <summary>Draws into this texture instead of the screen when set.</summary>
    public RenderTexture? TargetTexture
    {
        get => _targetTexture;
        set
        {
            if (ReferenceEquals(_targetTexture, value)) return;
            _targetTexture = value;
            Render.CameraOrderChanged();
        }
    }

    /// <summary>The pixels drawn into, from the bottom-left of the screen or of the target texture.</summary>
    public ViewRect PixelRect
    {
        get
        {
            var (width, height) = TargetSize;
            float x0 = MathUtil.Clamp01(Rect.X) * width;
            float y0 = MathUtil.Clamp01(Rect.Y) * height;
            float x1 = MathUtil.Clamp01(Rect.XMax) * width;
            float y1 = MathUtil.Clamp01(Rect.YMax) * height;
            return new ViewRect(x0, y0, MathF.Max(x1 - x0, 0f), MathF.Max(y1 - y0, 0f));
        }
    }

    public int PixelWidth => (int)MathF.Round(PixelRect.Width);

    public int PixelHeight => (int)MathF.Round(PixelRect.Height);

    /// <summary>Width over height of what the camera draws into.</summary>
    public float Aspect
    {
        get
        {
            var pixels = PixelRect;
            return pixels.Width > 0f && pixels.Height > 0f ? pixels.Width / pixels.Height : 1f;
        }
    }

    public bool SeesLayer(int layer) => (uint)layer < 32u && (CullingMask & (1 << layer)) != 0;

    // ---- matrices (System.Numerics row vectors: clip = world * ViewMatrix * ProjectionMatrix) ----

    /// <summary>World to camera space: +X right, +Y up, +Z forward (left-handed, like the world).</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>Camera space to clip space, left-handed, depth 0 at the near plane and 1 at the far plane.</summary>
    public Matrix4x4 ProjectionMatrix(float aspect)
    {
        aspect = aspect > 0f && float.IsFinite(aspect) ? aspect : 1f;
        return Orthographic
            ? Matrix4x4.CreateOrthographicLeftHanded(2f * _orthographicSize * aspect, 2f * _orthographicSize, _near, FarClipPlane)
            : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(_fieldOfView * MathUtil.Deg2Rad, aspect, _near, FarClipPlane);
    }

    public Matrix4x4 ProjectionMatrix() => ProjectionMatrix(Aspect);

    /// <summary>
    /// <see cref="ProjectionMatrix()"/> followed by the stretch that maps <see cref="VisibleRect"/> onto the whole of
    /// clip space: what projects outside the visible part falls outside it, so its frustum culls to that part.
    /// </summary>
    public Matrix4x4 VisibleProjectionMatrix()
    {
        var projection = ProjectionMatrix();
        if (!DrawsPartOfView) return projection;
        var visible = VisibleRect;
        float x0 = MathUtil.Clamp01(visible.X), y0 = MathUtil.Clamp01(visible.Y);
        float x1 = MathUtil.Clamp01(visible.XMax), y1 = MathUtil.Clamp01(visible.YMax);
        if (x1 <= x0 || y1 <= y0) return projection;
        // Fractions to clip coordinates (-1..1): the part's centre and half size.
        float halfWidth = x1 - x0, halfHeight = y1 - y0;
        float centreX = x0 + x1 - 1f, centreY = y0 + y1 - 1f;
        var stretch = new Matrix4x4(
            1f / halfWidth, 0f, 0f, 0f,
            0f, 1f / halfHeight, 0f, 0f,
            0f, 0f, 1f, 0f,
            -centreX / halfWidth, -centreY / halfHeight, 0f, 1f);
        return projection * stretch;
    }

    // ---- conversions ----

    public Vector3 WorldToViewportPoint(Vector3 world) => CameraToViewport(ToCameraSpace(world));

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>The world point at viewport (x, y) and distance z in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport) => FromCameraSpace(ViewportToCamera(viewport));

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var pixels = PixelRect;
        return new Vector3(pixels.X + viewport.X * pixels.Width, pixels.Y + viewport.Y * pixels.Height, viewport.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var pixels = PixelRect;
        return new Vector3(
            pixels.Width > 0f ? (screen.X - pixels.X) / pixels.Width : 0.5f,
            pixels.Height > 0f ? (screen.Y - pixels.Y) / pixels.Height : 0.5f,
            screen.Z);
    }

    /// <summary>The ray from the near plane through viewport point (x, y); z is ignored.</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var origin = ViewportToWorldPoint(new Vector3(viewport.X, viewport.Y, _near));
        var direction = Orthographic ? Transform.Forward : origin - Transform.Position;
        return new Ray(origin, direction);
    }

    /// <summary>The ray from the near plane through screen pixel (x, y); z is ignored.</summary>
    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    /// <summary>The unit direction from <paramref name="point"/> toward the viewer (straight back along the view for orthographic cameras).</summary>
    public Vector3 DirectionToCamera(Vector3 point)
    {
        if (Orthographic) return -Transform.Forward;
        var toCamera = Transform.Position - point;
        return toCamera.LengthSquared() > 1e-12f ? Vector3.Normalize(toCamera) : -Transform.Forward;
    }

    protected override void OnEnable() => Render.Add(this);

    protected override void OnDisable() => Render.Remove(this);

    private RenderWorld Render => GameObject.World.GetSystem<RenderWorld>();

    private Vector3 ToCameraSpace(Vector3 world) =>
        Vector3.Transform(world - Transform.Position, Quaternion.Conjugate(Transform.Rotation));

    private Vector3 FromCameraSpace(Vector3 local) => Transform.Position + Vector3.Transform(local, Transform.Rotation);

    private Vector3 CameraToViewport(Vector3 local)
    {
        var (halfWidth, halfHeight) = HalfExtentsAt(local.Z);
        return new Vector3(0.5f + 0.5f * local.X / halfWidth, 0.5f + 0.5f * local.Y / halfHeight, local.Z);
    }

    private Vector3 ViewportToCamera(Vector3 viewport)
    {
        var (halfWidth, halfHeight) = HalfExtentsAt(viewport.Z);
        return new Vector3((viewport.X - 0.5f) * 2f * halfWidth, (viewport.Y - 0.5f) * 2f * halfHeight, viewport.Z);
    }

    /// <summary>Half the width and height of the view at <paramref name="depth"/> in front of the camera.</summary>
    private (float HalfWidth, float HalfHeight) HalfExtentsAt(float depth)
    {
        float halfHeight;
        if (Orthographic)
        {
            halfHeight = _orthographicSize;
        }
        else
        {
            // A point on the camera's own plane has no place on screen; keep the sign and avoid dividing by zero.
            if (MathF.Abs(depth) < 1e-6f) depth = depth < 0f ? -1e-6f : 1e-6f;
            halfHeight = depth * MathF.Tan(_fieldOfView * 0.5f * MathUtil.Deg2Rad);
        }
        return (halfHeight * Aspect, halfHeight);
    }

    private (int Width, int Height) TargetSize
    {
        get
        {
            if (_targetTexture is not null) return (_targetTexture.Width, _targetTexture.Height);
            var screen = GameObject.World.Screen;
            return (screen.Width, screen.Height);
        }
    }
}
