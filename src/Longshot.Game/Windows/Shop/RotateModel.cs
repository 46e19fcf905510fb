using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;
using Longshot.Engine.Timing;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Events;
using Longshot.Game.Core;

namespace Longshot.Game.Windows.Shop;

/// <summary>
/// The weapon viewer: the chosen weapon's model on a rig far from the scene, filmed into a picture that the raw
/// image shows. The model turns slowly by itself; dragging across the picture spins it, and it keeps turning
/// the way it was dragged.
/// </summary>
public sealed class RotateModel : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const string RawImageName = "RawImage_UIWeapon";
    public const string CameraName = "Camera_UIWeapon";

    /// <summary>Where the rig stands: far beyond anything a scene holds.</summary>
    public static readonly Vector3 RigPosition = new(3000f, 0f, 0f);

    /// <summary>Degrees turned per pixel dragged, before the drag factor.</summary>
    public const float DragDegreesPerPixel = -0.5f;

    private Transform? _target;
    private RawImage? _targetShowRawImg;
    private Transform? _targetTransParent;
    private Camera? _targetCamera;
    private RenderTexture? _cameraRenderTexture;
    private readonly Dictionary<string, GameObject> _targetDictionary = new(StringComparer.Ordinal);

    /// <summary>Idle spin in degrees per second; the sign is the direction.</summary>
    public float _selfRotateSpeed = 10f;

    public float _dragRotateSpeed = 1f;
    public bool _isCanSelfRotate = true;
    public Vector3 _targetScale = Vector3.One;
    public Vector3 _targetEulerAngles = Vector3.Zero;

    /// <summary>The model on show, or null.</summary>
    public Transform? Target => _target;

    /// <summary>The rig, once it was made.</summary>
    public Transform? Rig => _targetTransParent;

    protected override void Awake()
    {
        _targetShowRawImg = GameUtility.FindDeepChild<RawImage>(Transform, RawImageName);
        _cameraRenderTexture = ResourceManager.GetInstance().GetUIWeaponRendertexture<RenderTexture>();
        if (_targetShowRawImg is not null) _targetShowRawImg.Texture = _cameraRenderTexture;
    }

    protected override void OnEnable() => Create3DModelCamera();

    protected override void OnDisable()
    {
        _target?.GameObject.SetActive(false);
        _target = null;
        if (_targetTransParent is not null && Exists(_targetTransParent)) _targetTransParent.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // The rig stands apart in the scene; it goes with its viewer.
        if (_targetTransParent is not null && Exists(_targetTransParent)) Destroy(_targetTransParent.GameObject);
    }

    protected override void Update()
    {
        if (!_isCanSelfRotate || _target is null) return;
        _target.Rotate(new Vector3(0f, _selfRotateSpeed * Time.DeltaTime, 0f));
    }

    /// <summary>Makes the rig on first use, points its camera at the picture and shows it.</summary>
    public void Create3DModelCamera()
    {
        if (_targetTransParent is null || !Exists(_targetTransParent))
        {
            var rig = ResourceManager.GetInstance().Get3DModelCamera()?.Instantiate();
            if (rig is null) return;
            _targetTransParent = rig.Transform;
            _targetTransParent.LocalScale = Vector3.One;
            _targetTransParent.Rotation = Quaternion.Identity;
            _targetTransParent.Position = RigPosition;
            _targetCamera = GameUtility.FindDeepChild<Camera>(_targetTransParent, CameraName);
        }
        if (_targetCamera is not null) _targetCamera.TargetTexture = _cameraRenderTexture;
        _targetTransParent.GameObject.SetActive(true);
    }

    /// <summary>Shows the model of <paramref name="weaponName"/>, made on first use and kept for the next time.</summary>
    public void SetTargetTransform(string weaponName)
    {
        Log.Info(weaponName);
        if (!_targetDictionary.TryGetValue(weaponName, out var model) || !Exists(model))
        {
            model = ResourceManager.GetInstance().GetUIWeaponItem(weaponName)?.Instantiate(_targetTransParent);
            if (model is null) return;
            model.Transform.LocalScale = _targetScale;
            model.Transform.LocalEulerAngles = _targetEulerAngles;
            model.Transform.LocalPosition = Vector3.Zero;
            model.Name = weaponName;
            _targetDictionary[weaponName] = model;
        }
        if (_target == model.Transform) return;
        _target?.GameObject.SetActive(false);
        _target = model.Transform;
        model.SetActive(true);
    }

    public void OnBeginDrag(PointerEventData eventData) => _isCanSelfRotate = false;

    public void OnEndDrag(PointerEventData eventData) => _isCanSelfRotate = true;

    /// <summary>Turns the model about its parent's up axis by the horizontal drag, and keeps the idle spin going that way.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        float dx = eventData.Delta.X;
        if (_target is not null)
        {
            var turn = Rotations.FromEuler(0f, dx * DragDegreesPerPixel * _dragRotateSpeed, 0f);
            _target.LocalRotation = turn * _target.LocalRotation;
        }
        float speed = MathF.Abs(_selfRotateSpeed);
        _selfRotateSpeed = dx > 0f ? -speed : speed;
    }
}
