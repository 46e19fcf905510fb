/*
 * Shows the whole weapon catalogue as a grid inside the profile window. Enabling the panel starts
 * a refresh: it takes the weapon list from WeaponManager, has ItemCopies grow the views to match,
 * then fills them by index. Views stay in the list between showings, so later ones reuse them and
 * only add what is lacking. Going back hands the window over to SelfProfile's info panel.
 */
using Longshot.Engine.Assets;
using Longshot.Engine.Core;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Core;
using Longshot.Game.Weapons;

namespace Longshot.Game.Windows.Profile;

/// <summary>The profile's list of every weapon of the catalogue, owned ones told apart by colour; filled each time it is shown.</summary>
public sealed class ChangeWeaponPlane : Behaviour
{
    public const string BackButtonName = "Button_Back";
    public const string ContentName = "GridLayoutGroup_WeaponContent";

    /// <summary>The template of one weapon; set in the window template.</summary>
    public Template? _weaponItemPrefab;

    private Button? _backBtn;
    private Transform? _weaponContent;
    private List<WeaponItem> _weaponList = new();
    private readonly List<WeaponItem_Profile> _profileWeaponItemList = new();

    public IReadOnlyList<WeaponItem_Profile> Items => _profileWeaponItemList;

    protected override void Awake()
    {
        _backBtn = GameUtility.FindDeepChild<Button>(Transform, BackButtonName);
        _weaponContent = GameUtility.FindDeepChild(Transform, ContentName);
        EventTriggerListener.OnClickAddListener(_backBtn, OnClickBackBtn, true);
    }

    protected override void OnEnable() => UpdateWeaponListInfos();

    public void UpdateWeaponListInfos()
    {
        // With no manager the list is empty, so no view is added or filled. It must be set before
        // the next call, which reads its count.
        _weaponList = WeaponManager.Instance?.weapons ?? new List<WeaponItem>();
        CreateWeaponItem_Profile();
        // Growing can stop early when the template, the parent or the item component is missing,
        // so 10 weapons with 4 views fill only 4 instead of running past the end.
        int shown = Math.Min(_weaponList.Count, _profileWeaponItemList.Count);
        for (int i = 0; i < shown; i++)
        {
            _profileWeaponItemList[i].GameObject.SetActive(true);
            _profileWeaponItemList[i].InitInfo(_weaponList[i]);
        }
    }

    public void CreateWeaponItem_Profile() =>
        ItemCopies.Grow(_weaponItemPrefab, _weaponContent, _profileWeaponItemList, _weaponList.Count);

    public void OnClickBackBtn()
    {
        // Undoes SelfProfile.OnClickWeaponsBtn, which hid the info panel; the window's cancel key
        // comes through here too.
        SelfProfile.instance?.ShowSelfInfoPlane();
        GameObject.SetActive(false);
    }
}
