/*
 * Sorts the weapon catalogue into two grids and fills them from one shared pool of item views.
 * Opening the panel leads to UpdateWeaponListInfos, which reads the catalogue, splits it through
 * WeaponChoiceRules, makes the views if there are none yet, and deals them out to the owned grid
 * first and the other grid second. Each view then handles its own press and closes the panel
 * through the static instance. Awake must have found the grids before a refresh can list anything.
 */
using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.UI.Events;
using Longshot.Engine.UI.Layout;
using Longshot.Game.Core;
using Longshot.Game.Weapons;

namespace Longshot.Game.Windows.Hud;

/// <summary>
/// The weapon choice over the battle HUD: every catalogue weapon in two grids, the usable ones above and the
/// others greyed below, most expensive first. The item views are made on the first refresh and reused after.
/// A press on the panel's own background closes it.
/// </summary>
public sealed class WeaponChooseInGame : Behaviour, IPointerDownHandler
{
    public const string OwnedGridName = "GridLayOutGroup";
    public const string UnownedGridName = "GridLayOutGroup_Unowned";

    private GridLayoutGroup? _ownedWeaponContent;
    private GridLayoutGroup? _unownedWeaponContent;
    private Template? _weaponItemPrefab;
    private List<WeaponItem> _weaponList = new();
    /// <summary>
    /// The pool of views, in creation order. A view belongs to no fixed weapon: each refresh may
    /// give it another one and move it to the other grid.
    /// </summary>
    private readonly List<WeaponChooseItemInGame> _inGameWeaponItemList = new();
    private readonly List<WeaponItem> _ownedWeaponItemList = new();
    private readonly List<WeaponItem> _unOwnedWeaponItemList = new();

    public static WeaponChooseInGame? instance => World.Current.Services.Find<WeaponChooseInGame>();

    public IReadOnlyList<WeaponItem> OwnedWeapons => _ownedWeaponItemList;

    public IReadOnlyList<WeaponItem> UnownedWeapons => _unOwnedWeaponItemList;

    public IReadOnlyList<WeaponChooseItemInGame> ItemViews => _inGameWeaponItemList;

    protected override void Awake()
    {
        // The item views reach the panel through this registration when they close it after
        // equipping.
        GameObject.World.Services.Set(this);
        _ownedWeaponContent = GameUtility.FindDeepChild<GridLayoutGroup>(Transform, OwnedGridName);
        _unownedWeaponContent = GameUtility.FindDeepChild<GridLayoutGroup>(Transform, UnownedGridName);
        if (_ownedWeaponContent is null || _unownedWeaponContent is null)
            Log.Error($"The weapon choice lacks \"{OwnedGridName}\" or \"{UnownedGridName}\"; it lists nothing.");
    }

    protected override void OnDestroy() => GameObject.World.Services.Clear(this);

    public void UpdateWeaponListInfos()
    {
        _weaponList = WeaponManager.Instance?.weapons ?? new List<WeaponItem>();
        _weaponItemPrefab = ResourceManager.GetInstance().GetWeaponChooseItem();
        // The split goes by ownership alone, so an unowned trial weapon lands in the lower grid,
        // although its view is tinted white and can be pressed.
        WeaponChoiceRules.Split(_weaponList, ArchiveData.GetInstance().GetGrenadeNum(), _ownedWeaponItemList, _unOwnedWeaponItemList);
        if (_inGameWeaponItemList.Count == 0) CreateWeaponChooseItemInGame();
        // The return value is the first view still free. With 5 weapons of which 3 are owned,
        // views 0 to 2 go to the upper grid and the second call continues at 3.
        int view = HandOut(_ownedWeaponItemList, _ownedWeaponContent, 0);
        HandOut(_unOwnedWeaponItemList, _unownedWeaponContent, view);
    }

    /// <summary>Makes the missing item views, one per weapon, under the usable grid.</summary>
    public void CreateWeaponChooseItemInGame()
    {
        if (_weaponItemPrefab is not { } template || _ownedWeaponContent is null) return;
        // Counting from the views already made means a repeated call adds only what is lacking.
        for (int i = _inGameWeaponItemList.Count; i < _weaponList.Count; i++)
        {
            var copy = template.Instantiate(_ownedWeaponContent.Transform);
            copy.Transform.LocalScale = Vector3.One;
            copy.Transform.LocalPosition = Vector3.Zero;
            copy.Transform.LocalRotation = Quaternion.Identity;
            if (copy.GetComponent<WeaponChooseItemInGame>() is { } item) _inGameWeaponItemList.Add(item);
        }
    }

    public void HideChoosePlane() => GameObject.SetActive(false);

    public void OnPointerDown(PointerEventData eventData)
    {
        var pressed = EventSystem.Current.CurrentRaycast(eventData.PointerId).GameObject;
        // The hit object is compared by name, so a press that lands on a differently named child,
        // such as an item, leaves the panel open.
        if (pressed is not null && pressed.Name == GameObject.Name) HideChoosePlane();
    }

    private int HandOut(List<WeaponItem> weapons, GridLayoutGroup? grid, int firstView)
    {
        int view = firstView;
        foreach (var weapon in weapons)
        {
            // Stops quietly when the views run out or the grid was not found, leaving the
            // remaining weapons unlisted.
            if (view >= _inGameWeaponItemList.Count || grid is null) break;
            var item = _inGameWeaponItemList[view++];
            item.GameObject.SetActive(true);
            item.Transform.SetParent(grid.Transform, worldPositionStays: false);
            item.InitInfo(weapon);
        }
        return view;
    }
}
