using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Preferences;

namespace Longshot.Game.Core;

/// <summary>
/// The one front over the preference store: everything the game remembers between runs. It keeps nothing
/// itself; every getter reads the store and every setter writes it at once. Coins and grenades never go
/// below 0, and their setters announce the change on the event bus.
/// </summary>
public sealed class ArchiveData
{
    public const string PlayerMoneyKey = "PlayerMoney";
    public const string GrenadeNumKey = "CsShootGrenadeNum";
    public const string KillNumKey = "KillNum";
    public const string HeadshotNumKey = "HeadshotNum";
    public const string UnlockedMapPrefix = "IsCostMapss_";
    public const string ChooseMapNameKey = "ChooseMapName";
    public const string TryWeaponKey = "TryWeaponString";
    public const string LastUsedWeaponKey = "LastUsedWeaponDisplayName";
    public const string SignInDayKey = "SignInTotalDays";
    public const string SignInTimeStampKey = "SignInTime_Stamp";
    public const string FreeLuckDrawDayKey = "FreeLuckDrawDay";
    public const string NeedCrossHairKey = "IsNeedCrossHair";
    public const string SensitivityKey = "Sensivity";
    public const string HighAIQualityKey = "HighAIQuality";
    public const string MusicOnKey = "IsMusicOn";
    public const string SoundOnKey = "IsSoundOn";
    public const string RateUsKey = "RateUsOrNo";
    public const string SelfNameKey = "SelfName";
    public const string SelfHeadIndexKey = "SelfHeadIndex";
    public const string SelfCountryCodeKey = "SelfCountryCode";

    /// <summary>The saved trial weapon when none is lent; "" means none as well.</summary>
    public const string NoTryWeapon = "null";

    public const float DefaultSensitivity = 0.2f;

    public static ArchiveData GetInstance() => World.Current.Services.Get<ArchiveData>();

    // ---- coins and grenades ----

    public int GetPlayerMoney() => PlayerPrefs.GetInt(PlayerMoneyKey, 0);

    public void SetPlayerMoney(int num) => PlayerPrefs.SetInt(PlayerMoneyKey, Math.Max(num, 0));

    /// <summary>
    /// Spends <paramref name="moneyUse"/> coins (a negative amount pays out), never leaving less than 0, and
    /// when <paramref name="isTrigger"/> is set announces the balance from before the change.
    /// </summary>
    public void UseMoney(int moneyUse, bool isTrigger)
    {
        Log.Info("MoneyChanged");
        int old = GetPlayerMoney();
        // A payout past the largest balance stops there: wrapping round would turn it negative and store 0.
        SetPlayerMoney((int)Math.Min((long)old - moneyUse, int.MaxValue));
        if (isTrigger) EventDispatcher.GetInstance().GetEventManagerInstance.TriggerEvent(EventStringEnum.OnMoneyNumChanged, old);
    }

    public int GetGrenadeNum() => PlayerPrefs.GetInt(GrenadeNumKey, 1);

    public void SetGrenadeNum(int num)
    {
        PlayerPrefs.SetInt(GrenadeNumKey, Math.Max(num, 0));
        EventDispatcher.GetInstance().GetEventManagerInstance.TriggerEvent(EventStringEnum.OnGrenadeNumChanged);
    }

    // ---- lifetime totals ----

    public int GetKillNum() => PlayerPrefs.GetInt(KillNumKey, 0);

    public void SetKillNum(int num) => PlayerPrefs.SetInt(KillNumKey, num);

    public int GetHeadshotNum() => PlayerPrefs.GetInt(HeadshotNumKey, 0);

    public void SetHeadshotNum(int num) => PlayerPrefs.SetInt(HeadshotNumKey, num);

    // ---- maps: the level reached is kept under the bare map name ----

    public int GetMapLevel(string mapName) => PlayerPrefs.GetInt(mapName, 1);

    /// <summary>Saves <paramref name="mapIndex"/> as the level reached on the map.</summary>
    public void SetMapLevel(string mapName, int mapIndex) => PlayerPrefs.SetInt(mapName, mapIndex);

    public int GetIsUnLockedNum(string mapName) => PlayerPrefs.GetInt(UnlockedMapPrefix + mapName, 0);

    public void SetIsUnLockedNum(string mapName, int num) => PlayerPrefs.SetInt(UnlockedMapPrefix + mapName, num);

    public string GetChooseMapName() => PlayerPrefs.GetString(ChooseMapNameKey, "");

    public void SetChooseMapName(string mapName) => PlayerPrefs.SetString(ChooseMapNameKey, mapName);

    // ---- weapons ----

    /// <summary>The weapon lent for the next battle only; "null" or "" when there is none.</summary>
    public string GetPlayerTryWeaponName() => PlayerPrefs.GetString(TryWeaponKey, NoTryWeapon);

    public void SetPlayerTryWeaponName(string weaponName) => PlayerPrefs.SetString(TryWeaponKey, weaponName);

    public string GetPlayerLastUsedWeaponName() => PlayerPrefs.GetString(LastUsedWeaponKey, "");

    public void SetPlayerLastUsedWeaponName(string weaponName) => PlayerPrefs.SetString(LastUsedWeaponKey, weaponName);

    // ---- daily rewards ----

    public int GetSignInDay() => PlayerPrefs.GetInt(SignInDayKey, 1);

    public void SetSignInDay(int dayNum) => PlayerPrefs.SetInt(SignInDayKey, dayNum);

    /// <summary>Whole seconds since 1970-01-01 00:00 UTC of the last sign-in reward; 0 before the first.</summary>
    public int GetLastSignInTimeStamp() => PlayerPrefs.GetInt(SignInTimeStampKey, 0);

    public void SetLastSignInTimeStamp(int timeStamp) => PlayerPrefs.SetInt(SignInTimeStampKey, timeStamp);

    /// <summary>Local date of the last free lucky draw as yyyyMMdd (an old day-of-month value reads as long ago); -1 before the first.</summary>
    public int GetLastFreeLuckDrawDay() => PlayerPrefs.GetInt(FreeLuckDrawDayKey, -1);

    public void SetLastFreeLuckDrawDay(int day) => PlayerPrefs.SetInt(FreeLuckDrawDayKey, day);

    // ---- settings: flags are stored as integers and only exactly 1 reads as on ----

    public bool GetIsNeedCrossHair() => GetFlag(NeedCrossHairKey, 0);

    public void SetIsNeedCrossHair(bool isNeed) => SetFlag(NeedCrossHairKey, isNeed);

    public float GetSensivityValue() => PlayerPrefs.GetFloat(SensitivityKey, DefaultSensitivity);

    public void SetSensivityValue(float value) => PlayerPrefs.SetFloat(SensitivityKey, value);

    public bool GetIsUseHighAIQuality() => GetFlag(HighAIQualityKey, 0);

    public void SetIsUseHighAIQuality(bool isUse) => SetFlag(HighAIQualityKey, isUse);

    public bool GetMusicIsOn() => GetFlag(MusicOnKey, 1);

    public void SetMusicIsOn(bool isOn) => SetFlag(MusicOnKey, isOn);

    public bool GetSoundIsOn() => GetFlag(SoundOnKey, 1);

    public void SetSoundIsOn(bool isOn) => SetFlag(SoundOnKey, isOn);

    public bool GetRateUs() => GetFlag(RateUsKey, 0);

    public void SetRateUs() => SetFlag(RateUsKey, true);

    // ---- profile ----

    public string GetSelfName() => PlayerPrefs.GetString(SelfNameKey, "");

    public void SetSelfName(string name) => PlayerPrefs.SetString(SelfNameKey, name);

    /// <summary>Index of the chosen head icon; -1 while none was chosen.</summary>
    public int GetSelfHeadSpriteIndex() => PlayerPrefs.GetInt(SelfHeadIndexKey, -1);

    public void SetSelfHeadSpriteIndex(int headIndex) => PlayerPrefs.SetInt(SelfHeadIndexKey, headIndex);

    public string GetSelfCountryCode() => PlayerPrefs.GetString(SelfCountryCodeKey, "");

    public void SetSelfCountryCode(string countryCode) => PlayerPrefs.SetString(SelfCountryCodeKey, countryCode);

    private static bool GetFlag(string key, int defaultValue) => PlayerPrefs.GetInt(key, defaultValue) == 1;

    private static void SetFlag(string key, bool on) => PlayerPrefs.SetInt(key, on ? 1 : 0);
}
