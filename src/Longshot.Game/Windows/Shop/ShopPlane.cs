/*
 * Shows one catalogue weapon at a time and sells it for coins. Awake finds the controls, wires the
 * buttons and sorts the weapons; the arrows then move currentIndex through ShopPaging, and
 * UpdateItemDisplay turns the index into _currentItem and redraws from it. A purchase works on
 * _currentItem: ShopPurchase.Check decides, then the archive, the weapon record and, in a battle,
 * the player's hands are updated before the redraw. Awake and OnEnable draw no weapon, so an
 * opener has to call ShowOpenedShop after pushing the window.
 */
using System.Globalization;
using Longshot.Engine.Core;
using Longshot.Engine.Timing;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Battle.Weapons;
using Longshot.Game.Core;
using Longshot.Game.Shell;
using Longshot.Game.Weapons;

namespace Longshot.Game.Windows.Shop;

/// <summary>
/// The weapon shop of the lobby and of a battle's result: one weapon at a time in the shop's order, its turning
/// model, name, kind, description and price, bought with coins. Guns are bought once; the grenade record sells
/// a pack of grenades as often as the player likes. A weapon bought during a battle goes straight into the
/// player's hands with its rounds.
/// </summary>
public sealed class ShopPlane : UIBaseWindow
{
    public const string BackButtonName = "Button_Back";
    public const string BuyButtonName = "Button_Buy";
    public const string NextButtonName = "Button_Next";
    public const string PreviousButtonName = "Button_Up";
    public const string WeaponIconName = "Image_WeaponIcon";
    public const string GunNameTextName = "Text_GunName";
    public const string PriceTextName = "Text_Price";
    public const string WeaponTypeImageName = "Image_WeaponType";
    public const string WeaponDesTextName = "Text_WeaponDes";
    public const string GrenadeImageName = "Image_Grenade";
    public const string GrenadeNumTextName = "Text_GrenadeNum";
    public const string CostCoinAddNumTextName = "Text_CostCoinAddNum";
    public const string OwnedTextName = "Text_Owned";
    public const string WeaponToggleName = "ShopToggle1";
    public const string WeaponShopContentName = "WeaponShopContent";
    public const string TopName = "Top";
    public const string RotateModelName = "RotateModel";
    public const string GameManagerName = "GameManager";

    /// <summary>
    /// A separate, sorted list of the weapon manager's own records, so setting owned on an item
    /// here changes the record the manager saves.
    /// </summary>
    private List<WeaponItem> _weaponItemsList = new();
    /// <summary>
    /// A position in the sorted list, not a weaponInShopIndex value; a position outside the list
    /// shows no weapon.
    /// </summary>
    public int currentIndex;
    /// <summary>
    /// Set by UpdateItemDisplay alone; while it is null, a press of the buy button does nothing.
    /// </summary>
    private WeaponItem? _currentItem;

    private Button? _backBtn, _buyBtn, _nextBtn, _upBtn;
    private Image? _gunIcon, _weaponTypeImg, _grenadeNumImg;
    private Text? _gunName, _gunPrice, _weaponDes, _costCoinAddNumTxt, _ownedTxt;
    private Toggle? _weaponToggle;
    private GameObject? _weaponShopContent;
    private Transform? _topBannerTrans;
    private RotateModel? _modelRotateScript;

    /// <summary>The weapons in the shop's order: the catalogue's own records.</summary>
    public IReadOnlyList<WeaponItem> Items => _weaponItemsList;

    /// <summary>The weapon on show, or null.</summary>
    public WeaponItem? CurrentItem => _currentItem;

    /// <summary>Shows the current weapon on the open shop; every opener calls it right after pushing the window.</summary>
    public static void ShowOpenedShop() => (UIWindowManager.GetInstance().FindWindow(UIType.ShopPlane) as ShopPlane)?.UpdateItemDisplay();

    protected override void Awake()
    {
        _backBtn = Find<Button>(BackButtonName);
        _buyBtn = Find<Button>(BuyButtonName);
        _nextBtn = Find<Button>(NextButtonName);
        _upBtn = Find<Button>(PreviousButtonName);
        _gunIcon = Find<Image>(WeaponIconName);
        _gunName = Find<Text>(GunNameTextName);
        _gunPrice = Find<Text>(PriceTextName);
        _weaponTypeImg = Find<Image>(WeaponTypeImageName);
        _weaponDes = Find<Text>(WeaponDesTextName);
        _grenadeNumImg = Find<Image>(GrenadeImageName);
        _costCoinAddNumTxt = Find<Text>(CostCoinAddNumTextName);
        _ownedTxt = Find<Text>(OwnedTextName);
        _weaponToggle = Find<Toggle>(WeaponToggleName);
        _weaponShopContent = GameUtility.FindDeepChild(Transform, WeaponShopContentName)?.GameObject;
        _topBannerTrans = GameUtility.FindDeepChild(Transform, TopName);
        _modelRotateScript = Find<RotateModel>(RotateModelName);

        EventTriggerListener.OnClickAddListener(_backBtn, OnClickBackBtn, true);
        EventTriggerListener.OnClickAddListener(_buyBtn, OnClickBuyGunBtn, true);
        EventTriggerListener.OnClickAddListener(_nextBtn, OnNextClicked, true);
        EventTriggerListener.OnClickAddListener(_upBtn, OnPrevClicked, true);
        EventTriggerListener.OnToggleValueChangedListener(_weaponToggle, ShopToggleOn, true);

        var catalogue = WeaponManager.Instance?.weapons ?? new List<WeaponItem>();
        // The sort builds a new list and leaves the manager's order alone. ShopPaging skips by
        // place in this list, so with shop indexes 10, 20, 30 and 40 the arrows step over the
        // weapon with 30.
        _weaponItemsList = catalogue.OrderBy(static w => w.weaponInShopIndex).ToList();
    }

    protected override void OnEnable()
    {
        // The banner is shown only where there is no lobby controller.
        _topBannerTrans?.GameObject.SetActive(UIMainController.instance is null);
        // The listener hears only changes, so the toggle's present state is applied by hand;
        // without a toggle the content is shown.
        ShopToggleOn(_weaponToggle?.IsOn ?? true);
    }

    public override void OnWindowEnable() => ShowParticles(true);

    public override void OnWindowEnter() => ShowParticles(true);

    public override void OnWindowExit() => ShowParticles(false);

    public override void OnWindwoDisable() => ShowParticles(false);

    public void ShopToggleOn(bool isOn) => _weaponShopContent?.SetActive(isOn);

    public void UpdateItemDisplay()
    {
        // The range check covers an empty catalogue as well as an index set from outside.
        _currentItem = currentIndex >= 0 && currentIndex < _weaponItemsList.Count ? _weaponItemsList[currentIndex] : null;
        if (_currentItem is not { } item) return;
        var name = DisplayName(item);
        _modelRotateScript?.SetTargetTransform(name);
        // Reads _currentItem rather than a parameter, so it has to come after the assignment
        // above.
        UpdateWeponDes();
        if (_gunName is not null) _gunName.Content = name;
        if (_gunIcon is not null) _gunIcon.Sprite = item.whiteGunSprite;
        if (_weaponTypeImg is not null) _weaponTypeImg.Sprite = ResourceManager.GetInstance().GetShopTypeSprite<Sprite>(item.weaponType);

        // The grenade record is no gun, but it is on sale like one.
        if (!item.isGun && !item.isGrenade) return;
        // An owned gun gives false, which swaps the buy button for the owned label; a grenade
        // record stays buyable although its first sale marks it owned.
        bool buyable = item.isGrenade || !item.owned;
        _buyBtn?.GameObject.SetActive(buyable);
        _ownedTxt?.GameObject.SetActive(!buyable);
        if (_gunPrice is not null) _gunPrice.Content = item.price.ToString(CultureInfo.InvariantCulture);
        _costCoinAddNumTxt?.GameObject.SetActive(item.isGrenade);
        _grenadeNumImg?.GameObject.SetActive(item.isGrenade);
        if (!item.isGrenade) return;
        // Read from the archive at each redraw: with 3 grenades held and a pack of 5 the texts are
        // "X3" and "+ 5", and after buying "X8".
        if (GameUtility.FindDeepChild<Text>(_grenadeNumImg?.Transform, GrenadeNumTextName) is { } count)
            count.Content = "X" + ArchiveData.GetInstance().GetGrenadeNum().ToString(CultureInfo.InvariantCulture);
        if (_costCoinAddNumTxt is not null)
            _costCoinAddNumTxt.Content = "+ " + item.grenadeBeSoldNum_Money.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The weapon's description in the player's language; empty for a weapon the table does not describe.</summary>
    public void UpdateWeponDes()
    {
        if (_weaponDes is null) return;
        // Cleared first, so a weapon without an entry does not keep the description of the one
        // shown before.
        _weaponDes.Content = "";
        if (_currentItem is null) return;
        if (GameConst.GetInstance().weaponMessageDeci.TryGetValue(DisplayName(_currentItem), out var message))
            _weaponDes.Content = message.TextFor(LoadingOnces.CurrentLanguage);
    }

    public void OnClickBuyGunBtn()
    {
        var archive = ArchiveData.GetInstance();
        switch (ShopPurchase.Check(_currentItem, archive.GetPlayerMoney()))
        {
            case ShopPurchase.Outcome.NotEnoughMoney:
                ShowTips(ShopTips.NotEnoughMoney(LoadingOnces.CurrentLanguage));
                return;
            case ShopPurchase.Outcome.Nothing:
                return;
        }
        // Only Outcome.Buy gets this far, and Check returns it only for an item that is not null.
        // A balance equal to the price is enough.
        var item = _currentItem!;
        if (item.isGrenade) archive.SetGrenadeNum(archive.GetGrenadeNum() + item.grenadeBeSoldNum_Money);
        // A positive amount spends coins; the sign-in reward passes a negative one to give them.
        archive.UseMoney(item.price, true);
        CheckIsInGameAddWeapon();
        item.owned = true;
        // Saved after owned is set, so that the purchase is part of what is written.
        WeaponManager.Instance?.Save2File(true);
        UpdateItemDisplay();
    }

    /// <summary>In a battle, hands the weapon just bought to the player and fills it up to its rounds.</summary>
    public void CheckIsInGameAddWeapon()
    {
        if (_currentItem is null) return;
        // Where no such object carries a WeaponHandleControl there is nobody to arm, and the
        // purchase stays a matter of the records.
        if (GameObject.Find(GameManagerName)?.GetComponent<WeaponHandleControl>() is not { } weapons) return;
        // Comes before the count, because the two ammo getters below take no item and answer for
        // the weapon in hand.
        weapons.UpdateWeaponItemState(_currentItem);
        // With a bulletNum of 30, 10 rounds spare and 5 loaded, 15 are added; with 40 held the
        // result is 0 and nothing is added.
        int need = ShopPurchase.RoundsToTopUp(_currentItem, weapons.GetCurrentWeaponItemAmmoClipCount(), weapons.GetWeaponItemAmmoCount());
        if (need > 0) weapons.AddWeaponUnits(_currentItem, need);
    }

    public void OnNextClicked()
    {
        // With five weapons, 1 goes to 3 and 4 goes to 0; an empty list gives 0, which shows
        // nothing.
        currentIndex = ShopPaging.Next(currentIndex, _weaponItemsList.Count);
        UpdateItemDisplay();
    }

    public void OnPrevClicked()
    {
        // With five weapons, 3 goes to 1 and 0 goes to 4; an empty list gives -1, which
        // UpdateItemDisplay treats as no weapon.
        currentIndex = ShopPaging.Previous(currentIndex, _weaponItemsList.Count);
        UpdateItemDisplay();
    }

    public void OnClickBackBtn()
    {
        // The lobby is tried first and leaves the time scale alone; only without it is time set
        // back to normal speed and the window popped from the game's controller.
        if (UIMainController.instance is { } lobby)
        {
            lobby.Pop();
            return;
        }
        Time.TimeScale = 1f;
        UIGameController.instance?.Pop();
    }

    public void ShowTips(string str) => GameUtility.CreateDoMoveTips(str);

    /// <summary>
    /// The shown name, the turning model and the description are all looked up by this one string,
    /// so a change here affects all three.
    /// </summary>
    private static string DisplayName(WeaponItem item) => item.type?.DisplayName ?? item.name;

    /// <summary>
    /// Goes through the lobby controller, so without one the window events change no particles.
    /// </summary>
    private static void ShowParticles(bool isShow) => UIMainController.instance?.CameraShowUIParticle(isShow);

    private T? Find<T>(string childName) where T : class => GameUtility.FindDeepChild<T>(Transform, childName);
}
