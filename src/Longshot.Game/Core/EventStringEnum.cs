namespace Longshot.Game.Core;

/// <summary>Every event code of the game's bus. Callers use the constant or the same literal.</summary>
public static class EventStringEnum
{
    /// <summary>Payload: the new <c>GameState</c>.</summary>
    public const string OnGameStateChanged = "On_Game_State_Changed";

    /// <summary>No payload: the battle result is settled and the player's control is stopped.</summary>
    public const string OnGameEnd = "On_Game_End";

    /// <summary>No payload: the player fired a scoped rifle.</summary>
    public const string OnWeaponFired = "On_Weapon_Fired";

    /// <summary>No payload: an enemy died by a head hit.</summary>
    public const string OnHeadshotEnemy = "On_Headshot_Enemy";

    /// <summary>Payload: the pickup's object, the weapon name, the weapon index.</summary>
    public const string OnPickUpWeaponItem = "ON_PICK_UP_WEAPON_ITEM";

    /// <summary>Payload: whether the scoped weapon is shown, the name of the weapon object.</summary>
    public const string OnAWMSelected = "On_AWM_SELECTED";

    /// <summary>Payload: true when zooming starts, false when it stops.</summary>
    public const string OnAWMZoomSelected = "On_AWM_ZOOM_SELECTED";

    /// <summary>No payload: the saved grenade count changed.</summary>
    public const string OnGrenadeNumChanged = "On_Grenade_Num_Changed";

    /// <summary>Payload: the coin balance before the change.</summary>
    public const string OnMoneyNumChanged = "ON_MONEYNUM_CHANGED";

    /// <summary>No payload: sound components apply the saved music and sound switches.</summary>
    public const string OnVolumeChanged = "ON_VOLUME_CHANGED";

    /// <summary>Payload: the look sensitivity.</summary>
    public const string OnSensitivityValueChanged = "ON_SENSITIVITY_VALUE_CHANGED_EVENT";

    /// <summary>Payload: the map name, the map index, whether it is locked.</summary>
    public const string OnChooseMap = "ON_CHOOSE_MAP_EVENT";

    /// <summary>Payload: the map name.</summary>
    public const string OnSelectedMapChanged = "On_OnSelectedMapChanged";

    /// <summary>No payload: a locked map was unlocked.</summary>
    public const string OnUnlockMapByMoney = "On_OnUnlockMapByCost";

    /// <summary>No payload: the player's name or head icon changed.</summary>
    public const string OnSelfInfoChanged = "On_OnSelfInfoChanged";

    /// <summary>Payload: whether today's sign-in reward was received already.</summary>
    public const string OnSignInDayChanged = "On_SignIn_Day_Changed";

    /// <summary>Payload: true when a promotion icon was handed out, false when none is available.</summary>
    public const string OnPromotionAdsOn = "ON_Promotion_Ads_On";

    /// <summary>No payload: the featured-game data and pictures are ready.</summary>
    public const string OnHighlyRecommentedDataDownload = "On_HighlyRecommentedData_DownLoad";

    /// <summary>No payload: the list of other games and its icons are ready.</summary>
    public const string OnCommonRecommentedIconChanged = "On_Common_Recommented_Icon_Chanegd";
}
