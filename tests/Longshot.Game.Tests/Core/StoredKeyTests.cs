using Longshot.Engine.Preferences;
using Longshot.Game.Battle;
using Longshot.Game.Core;
using Longshot.Game.Shell;
using Longshot.Game.Weapons;

namespace Longshot.Game.Tests.Core;

/// <summary>
/// The names, kinds and defaults of the saved keys are what every player's saved data is filed under: a
/// rename or a change of kind would lose it. The names here are written out, never taken from the code.
/// </summary>
public sealed class StoredKeyTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "longshot-game-tests", Guid.NewGuid().ToString("N"));
    private readonly PreferenceStore _store;
    private readonly GameServices _services;
    private readonly ArchiveData _archive;

    public StoredKeyTests()
    {
        Directory.CreateDirectory(_folder);
        _store = PreferenceStore.Open(_folder);
        _services = new GameServices(_store);
        _archive = ArchiveData.GetInstance();
    }

    public void Dispose()
    {
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    public enum Kind { Int, Float, String }

    public static TheoryData<string, Kind, object, Func<ArchiveData, object>, Action<ArchiveData>, object> Keys => new()
    {
        // stored name, kind, default, getter, a write, the value stored by it
        { "PlayerMoney", Kind.Int, 0, a => a.GetPlayerMoney(), a => a.SetPlayerMoney(77), 77 },
        { "CsShootGrenadeNum", Kind.Int, 1, a => a.GetGrenadeNum(), a => a.SetGrenadeNum(4), 4 },
        { "KillNum", Kind.Int, 0, a => a.GetKillNum(), a => a.SetKillNum(12), 12 },
        { "HeadshotNum", Kind.Int, 0, a => a.GetHeadshotNum(), a => a.SetHeadshotNum(5), 5 },
        { "ChooseMapBtn2", Kind.Int, 1, a => a.GetMapLevel("ChooseMapBtn2"), a => a.SetMapLevel("ChooseMapBtn2", 9), 9 },
        { "IsCostMapss_ChooseMapBtn2", Kind.Int, 0, a => a.GetIsUnLockedNum("ChooseMapBtn2"), a => a.SetIsUnLockedNum("ChooseMapBtn2", 1), 1 },
        { "ChooseMapName", Kind.String, "", a => a.GetChooseMapName(), a => a.SetChooseMapName("ChooseMapBtn3"), "ChooseMapBtn3" },
        { "TryWeaponString", Kind.String, "null", a => a.GetPlayerTryWeaponName(), a => a.SetPlayerTryWeaponName("AWM"), "AWM" },
        { "LastUsedWeaponDisplayName", Kind.String, "", a => a.GetPlayerLastUsedWeaponName(), a => a.SetPlayerLastUsedWeaponName("M4"), "M4" },
        { "SignInTotalDays", Kind.Int, 1, a => a.GetSignInDay(), a => a.SetSignInDay(6), 6 },
        { "SignInTime_Stamp", Kind.Int, 0, a => a.GetLastSignInTimeStamp(), a => a.SetLastSignInTimeStamp(1_700_000_000), 1_700_000_000 },
        { "FreeLuckDrawDay", Kind.Int, -1, a => a.GetLastFreeLuckDrawDay(), a => a.SetLastFreeLuckDrawDay(14), 14 },
        { "IsNeedCrossHair", Kind.Int, false, a => a.GetIsNeedCrossHair(), a => a.SetIsNeedCrossHair(true), 1 },
        { "Sensivity", Kind.Float, 0.2f, a => a.GetSensivityValue(), a => a.SetSensivityValue(0.35f), 0.35f },
        { "HighAIQuality", Kind.Int, false, a => a.GetIsUseHighAIQuality(), a => a.SetIsUseHighAIQuality(true), 1 },
        { "IsMusicOn", Kind.Int, true, a => a.GetMusicIsOn(), a => a.SetMusicIsOn(false), 0 },
        { "IsSoundOn", Kind.Int, true, a => a.GetSoundIsOn(), a => a.SetSoundIsOn(false), 0 },
        { "RateUsOrNo", Kind.Int, false, a => a.GetRateUs(), a => a.SetRateUs(), 1 },
        { "SelfName", Kind.String, "", a => a.GetSelfName(), a => a.SetSelfName("Guest1234"), "Guest1234" },
        { "SelfHeadIndex", Kind.Int, -1, a => a.GetSelfHeadSpriteIndex(), a => a.SetSelfHeadSpriteIndex(3), 3 },
        { "SelfCountryCode", Kind.String, "", a => a.GetSelfCountryCode(), a => a.SetSelfCountryCode("PT"), "PT" },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void Every_saved_value_is_filed_under_its_name_and_kind_with_its_default(
        string name, Kind kind, object defaultValue, Func<ArchiveData, object> read, Action<ArchiveData> write, object stored)
    {
        Assert.Equal(defaultValue, read(_archive));
        Assert.False(_store.HasKey(name));

        write(_archive);

        // A second connection to the same file reads the row by its written-out name; a read of the wrong
        // kind would answer the sentinel instead.
        using var other = PreferenceStore.Open(_folder);
        object found = kind switch
        {
            Kind.Int => other.GetInt(name, int.MinValue),
            Kind.Float => other.GetFloat(name, float.NaN),
            _ => other.GetString(name, "\0missing"),
        };
        Assert.Equal(stored, found);
    }

    [Theory]
    [InlineData("IsChangedSensivity", LoadingOnces.ChangedSensitivityKey)]
    [InlineData("IsLowEnemyNum", LoadingOnces.LowEnemyNumKey, GameManager.LowEnemyNumKey)]
    [InlineData("weapon", WeaponManager.OwnershipKey)]
    public void The_keys_other_screens_write_directly_keep_their_names(string name, params string[] used) =>
        Assert.All(used, key => Assert.Equal(name, key));
}
