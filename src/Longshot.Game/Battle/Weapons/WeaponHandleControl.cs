using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.UI;
using Longshot.Game.Core;
using Longshot.Game.Platform;
using Longshot.Game.Weapons;

namespace Longshot.Game.Battle.Weapons;

/// <summary>
/// The player's weapons in one battle: fills the inventory from the catalogue and the saved data at the start,
/// gives grenades and ammunition, answers the HUD about the weapon in hand, switches weapons by name, toggles
/// the sniper zoom and announces it.
/// </summary>
public sealed class WeaponHandleControl : Behaviour
{
    /// <summary>Seconds the attack stays blocked after a grenade is thrown.</summary>
    public const float GrenadeAttackBlock = 2f;

    private IPlayerEventHub? m_Player;
    private bool _playerLookedUp;

    /// <summary>The catalogue's list (the same list, not a copy).</summary>
    public List<WeaponItem> weaponItemList = new();

    private string _currentWeaponName = "";
    private Sprite? _currentWeaponSprite;
    private WeaponItem? grenadeWeaponItem;
    private bool _isAddOwned;

    private readonly Action _zoomStarted;
    private readonly Action _zoomStopped;

    public WeaponHandleControl()
    {
        _zoomStarted = static () => ZoomChanged(true);
        _zoomStopped = static () => ZoomChanged(false);
    }

    public static WeaponHandleControl? Instance => World.Current.Services.Find<WeaponHandleControl>();

    private static EventManager Bus => EventDispatcher.GetInstance().GetEventManagerInstance;

    /// <summary>The player's event hub, found on first use; the zoom's start and stop are announced from then on.</summary>
    public IPlayerEventHub? VPEventHandle
    {
        get
        {
            if (_playerLookedUp) return m_Player;
            m_Player = GameObject.FindWithTag(GameManager.PlayerName)?.GetComponent<IPlayerEventHub>();
            if (m_Player is null) return null;
            _playerLookedUp = true;
            if (m_Player.Zoom is { } zoom)
            {
                zoom.Started += _zoomStarted;
                zoom.Stopped += _zoomStopped;
            }
            return m_Player;
        }
    }

    /// <summary>The catalogue's grenade record.</summary>
    public WeaponItem? GrenadeWeaponItem => grenadeWeaponItem ??= GetWeaponItemByName(WeaponNames.Grenade);

    private bool PlayerIsDead => VPEventHandle?.Dead.Active ?? false;

    protected override void Awake() => GameObject.World.Services.Set(this);

    protected override void Start() => InitWeapon();

    // The scope overlay and the zoom button keep the battle's sniper flags; this only announces the zoom.
    private static void ZoomChanged(bool zoomed) => Bus.TriggerEvent(EventStringEnum.OnAWMZoomSelected, zoomed);

    protected override void OnDestroy()
    {
        GameObject.World.Services.Clear(this);
        if (m_Player?.Zoom is { } zoom)
        {
            zoom.Started -= _zoomStarted;
            zoom.Stopped -= _zoomStopped;
        }
    }

    /// <summary>
    /// Fills the inventory: the trial weapon, the last used one, the catalogue's first, then every record. The kit
    /// draws the first weapon given, so the battle starts with the trial weapon, else the last used one, else (a new
    /// player) the first owned record, the M9.
    /// </summary>
    public void InitWeapon()
    {
        var catalogue = WeaponManager.Instance;
        weaponItemList = catalogue?.weapons ?? new List<WeaponItem>();
        var archive = ArchiveData.GetInstance();

        var trial = archive.GetPlayerTryWeaponName();
        catalogue?.SetTryWeaponName(trial);
        if (trial != "" && trial != ArchiveData.NoTryWeapon)
        {
            archive.SetPlayerTryWeaponName("");
            AddWeapon(GetWeaponItemByName(trial), 1);
        }

        var last = archive.GetPlayerLastUsedWeaponName();
        if (last != "" && (last != WeaponNames.Grenade || archive.GetGrenadeNum() >= 1)) AddWeapon(GetWeaponItemByName(last), 1);

        var first = catalogue?.LocalFirstWeapon ?? "";
        if (first != "") AddWeapon(GetWeaponItemByName(first), 1);

        foreach (var record in weaponItemList)
        {
            if (record.type is null)
            {
                Log.Error($"Add {record.name} weapon Type");
                continue;
            }
            if (record.isGrenade)
            {
                DealGrenadeState();
                continue;
            }
            Log.Info($"{record.type.DisplayName}     {record.owned}");
            AddWeapon(record, record.owned ? 1 : 0);
        }
    }

    /// <summary>The first record whose item is called <paramref name="name"/>, or null.</summary>
    public WeaponItem? GetWeaponItemByName(string? name)
    {
        foreach (var record in weaponItemList)
        {
            if (record.type is null) continue;
            Log.Info($"{record.type.DisplayName} {name}");
            if (record.type.DisplayName == name) return record;
        }
        return null;
    }

    /// <summary>Gives the grenade item and the saved grenades: one comes with the item, the rest as spare.</summary>
    public void DealGrenadeState()
    {
        grenadeWeaponItem = GetWeaponItemByName(WeaponManager.Instance?.GrenadeName ?? WeaponNames.Grenade);
        int count = ArchiveData.GetInstance().GetGrenadeNum();
        int spare = count;
        if (count >= 1 && !_isAddOwned)
        {
            _isAddOwned = true;
            spare = count - 1;
        }
        Log.Info($"{grenadeWeaponItem?._bulletType?.DisplayName}   grenade Num {spare}");
        if (grenadeWeaponItem is null) return;
        if (spare >= 1) AddWeaponUnits(grenadeWeaponItem, spare);
        AddWeapon(grenadeWeaponItem, count > 0 ? 1 : 0);
    }

    /// <summary>Gives <paramref name="addNum"/> rounds of the weapon's ammunition.</summary>
    public void AddWeaponUnits(WeaponItem targetWeapon, int addNum)
    {
        if (addNum <= 0 || targetWeapon._bulletType is null) return;
        bool added = VPEventHandle?.TryAddUnits(targetWeapon._bulletType, addNum) ?? false;
        Log.Info($"<color=green>Is add units success   {(added ? "true" : "false")} </color>");
    }

    public int GetWeaponItemAmmoCount() => VPEventHandle?.CurrentWeaponAmmoCount ?? 0;

    /// <summary>The spare rounds of the weapon in hand; 0 while the player is dead.</summary>
    public int GetCurrentWeaponItemAmmoClipCount() => PlayerIsDead ? 0 : VPEventHandle?.CurrentWeaponClipCount ?? 0;

    /// <summary>The weapon in hand; "" while the player is dead.</summary>
    public string GetCurrentWeaponName() => PlayerIsDead ? "" : VPEventHandle?.CurrentWeaponName ?? "";

    public bool SetWeaponByName(string weaponName) =>
        !PlayerIsDead && (VPEventHandle?.TrySetWeaponByName(weaponName) ?? false);

    /// <summary>Hands over a weapon bought or chosen during the battle.</summary>
    public void UpdateWeaponItemState(WeaponItem wi)
    {
        Log.Info("UpdateWeaponItemState" + wi.type?.DisplayName);
        AddWeapon(wi, 1);
    }

    /// <summary>The HUD icon of the weapon in hand, looked up again only when the weapon changes.</summary>
    public Sprite? GetWeaponItemSprite()
    {
        var name = VPEventHandle?.CurrentWeaponName;
        if (string.IsNullOrEmpty(name) || name == _currentWeaponName) return _currentWeaponSprite;
        var record = GetWeaponItemByName(name);
        if (record?.type?.Icon is not null)
        {
            _currentWeaponSprite = record.whiteGunSprite;
            _currentWeaponName = name;
        }
        return _currentWeaponSprite;
    }

    /// <summary>The scope button: closes the zoom when open, opens it otherwise.</summary>
    public void OnAWMZoom()
    {
        var zoom = VPEventHandle?.Zoom;
        if (zoom is null) return;
        if (zoom.Active) zoom.TryStop();
        else zoom.TryStart();
    }

    /// <summary>The grenade button: draws the grenade.</summary>
    public void UseGrenadeWeaponItem()
    {
        if (GrenadeWeaponItem?.type is { } grenade) SetWeaponByName(grenade.DisplayName);
    }

    /// <summary>A grenade was thrown: one fewer saved, and no attack for a moment.</summary>
    public void ReduceGrenadeNum()
    {
        var archive = ArchiveData.GetInstance();
        archive.SetGrenadeNum(archive.GetGrenadeNum() - 1);
        if (VPEventHandle is not { } player) return;
        player.Attack.Stop();
        player.Attack.Block(GrenadeAttackBlock);
    }

    private void AddWeapon(WeaponItem? record, int amount)
    {
        if (record?.type is null) return;
        VPEventHandle?.TryAddItem(record.type, amount);
    }
}
