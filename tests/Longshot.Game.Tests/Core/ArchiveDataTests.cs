using Longshot.Engine.Preferences;
using Longshot.Game.Core;

namespace Longshot.Game.Tests.Core;

public sealed class ArchiveDataTests : IDisposable
{
    private readonly GameServices _services = new();
    private readonly ArchiveData _archive = ArchiveData.GetInstance();
    private readonly List<string> _announced = new();

    public void Dispose() => _services.Dispose();

    public static TheoryData<string, Func<ArchiveData, object>, object> FreshInstallCases => new()
    {
        { "coins", a => a.GetPlayerMoney(), 0 },
        { "grenades", a => a.GetGrenadeNum(), 1 },
        { "kills", a => a.GetKillNum(), 0 },
        { "headshots", a => a.GetHeadshotNum(), 0 },
        { "map level", a => a.GetMapLevel("ChooseMapBtn1"), 1 },
        { "map unlocked", a => a.GetIsUnLockedNum("ChooseMapBtn1"), 0 },
        { "chosen map", a => a.GetChooseMapName(), "" },
        { "trial weapon", a => a.GetPlayerTryWeaponName(), "null" },
        { "last used weapon", a => a.GetPlayerLastUsedWeaponName(), "" },
        { "sign-in day", a => a.GetSignInDay(), 1 },
        { "sign-in time stamp", a => a.GetLastSignInTimeStamp(), 0 },
        { "free draw day", a => a.GetLastFreeLuckDrawDay(), -1 },
        { "crosshair help", a => a.GetIsNeedCrossHair(), false },
        { "sensitivity", a => a.GetSensivityValue(), 0.2f },
        { "high AI quality", a => a.GetIsUseHighAIQuality(), false },
        { "music", a => a.GetMusicIsOn(), true },
        { "sound", a => a.GetSoundIsOn(), true },
        { "rated", a => a.GetRateUs(), false },
        { "name", a => a.GetSelfName(), "" },
        { "head index", a => a.GetSelfHeadSpriteIndex(), -1 },
        { "country", a => a.GetSelfCountryCode(), "" },
    };

    [Theory]
    [MemberData(nameof(FreshInstallCases))]
    public void A_fresh_install_reads_the_defaults(string _, Func<ArchiveData, object> read, object expected) =>
        Assert.Equal(expected, read(_archive));

    public static TheoryData<int, int, bool, int, int?> UseMoneyCases => new()
    {
        // balance, spent, announce, stored, announced balance
        { 300, 500, true, 0, 300 },
        { 300, -150, true, 450, 300 },
        { 300, 100, false, 200, null },
        { 0, 0, true, 0, 0 },
        // a payout past the largest balance saturates there instead of wrapping round to nothing
        { 0, int.MinValue, true, int.MaxValue, 0 },
        { int.MaxValue - 10, -150, true, int.MaxValue, int.MaxValue - 10 },
        { int.MaxValue, int.MinValue, false, int.MaxValue, null },
    };

    [Theory]
    [MemberData(nameof(UseMoneyCases))]
    public void Spending_coins_never_stores_below_zero_and_announces_the_old_balance(
        int balance, int spent, bool announce, int stored, int? announced)
    {
        _archive.SetPlayerMoney(balance);
        _services.Bus.AddEventListener<int>(EventStringEnum.OnMoneyNumChanged, old => _announced.Add($"{old}"));

        _archive.UseMoney(spent, announce);

        Assert.Equal(stored, _archive.GetPlayerMoney());
        Assert.Equal(announced is null ? Array.Empty<string>() : new[] { $"{announced}" }, _announced);
    }

    [Fact]
    public void Coins_and_grenades_clamp_at_zero_and_grenade_changes_are_announced_even_then()
    {
        _services.Bus.AddEventListener(EventStringEnum.OnGrenadeNumChanged, () => _announced.Add($"grenades {_archive.GetGrenadeNum()}"));

        _archive.SetPlayerMoney(-5);
        _archive.SetGrenadeNum(-2);
        _archive.SetGrenadeNum(12);

        Assert.Equal(0, _archive.GetPlayerMoney());
        Assert.Equal(new[] { "grenades 0", "grenades 12" }, _announced);
    }

    public static TheoryData<string, int, Func<ArchiveData, bool>> FlagCases => new()
    {
        { "IsMusicOn", 2, a => a.GetMusicIsOn() },
        { "IsSoundOn", 0, a => a.GetSoundIsOn() },
        { "IsNeedCrossHair", -1, a => a.GetIsNeedCrossHair() },
        { "HighAIQuality", 2, a => a.GetIsUseHighAIQuality() },
        { "RateUsOrNo", 11, a => a.GetRateUs() },
    };

    [Theory]
    [MemberData(nameof(FlagCases))]
    public void A_flag_reads_as_on_only_for_exactly_one(string key, int otherValue, Func<ArchiveData, bool> read)
    {
        PlayerPrefs.SetInt(key, otherValue);
        Assert.False(read(_archive));
        PlayerPrefs.SetInt(key, 1);
        Assert.True(read(_archive));
    }

    [Fact]
    public void A_map_keeps_its_level_under_its_bare_name_and_its_unlock_under_the_prefixed_name()
    {
        _archive.SetMapLevel("ChooseMapBtn2", 7);
        _archive.SetIsUnLockedNum("ChooseMapBtn2", 1);

        Assert.Equal(7, PlayerPrefs.GetInt("ChooseMapBtn2"));
        Assert.Equal(1, PlayerPrefs.GetInt("IsCostMapss_ChooseMapBtn2"));
        Assert.Equal(1, _archive.GetMapLevel("ChooseMapBtn3"));
        Assert.Equal(0, _archive.GetIsUnLockedNum("ChooseMapBtn3"));
    }

    [Fact]
    public void Every_write_is_in_the_database_when_the_setter_returns_and_survives_reopening()
    {
        var folder = Path.Combine(Path.GetTempPath(), "longshot-game-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            using (var store = PreferenceStore.Open(folder))
            {
                PlayerPrefs.Store = store;
                WriteEverything();
                // A second connection sees the writes while the first is still open: nothing waits for a flush.
                using var other = PreferenceStore.Open(folder);
                PlayerPrefs.Store = other;
                AssertEverythingWritten();
            }
            using (var reopened = PreferenceStore.Open(folder))
            {
                PlayerPrefs.Store = reopened;
                AssertEverythingWritten();
            }
        }
        finally
        {
            PlayerPrefs.Store = _services.Store;
            Directory.Delete(folder, recursive: true);
        }
    }

    private void WriteEverything()
    {
        _archive.SetPlayerMoney(1234);
        _archive.UseMoney(34, isTrigger: false);
        _archive.SetGrenadeNum(9);
        _archive.SetKillNum(41);
        _archive.SetHeadshotNum(17);
        _archive.SetMapLevel("ChooseMapBtn4", 23);
        _archive.SetIsUnLockedNum("ChooseMapBtn4", 1);
        _archive.SetChooseMapName("ChooseMapBtn4");
        _archive.SetPlayerTryWeaponName("AWM");
        _archive.SetPlayerLastUsedWeaponName("AK47");
        _archive.SetSignInDay(5);
        _archive.SetLastSignInTimeStamp(1_700_000_000);
        _archive.SetLastFreeLuckDrawDay(28);
        _archive.SetIsNeedCrossHair(true);
        _archive.SetSensivityValue(0.45f);
        _archive.SetIsUseHighAIQuality(true);
        _archive.SetMusicIsOn(false);
        _archive.SetSoundIsOn(false);
        _archive.SetRateUs();
        _archive.SetSelfName("Guest4242");
        _archive.SetSelfHeadSpriteIndex(3);
        _archive.SetSelfCountryCode("BR");
    }

    private void AssertEverythingWritten()
    {
        Assert.Equal(1200, _archive.GetPlayerMoney());
        Assert.Equal(9, _archive.GetGrenadeNum());
        Assert.Equal(41, _archive.GetKillNum());
        Assert.Equal(17, _archive.GetHeadshotNum());
        Assert.Equal(23, _archive.GetMapLevel("ChooseMapBtn4"));
        Assert.Equal(1, _archive.GetIsUnLockedNum("ChooseMapBtn4"));
        Assert.Equal("ChooseMapBtn4", _archive.GetChooseMapName());
        Assert.Equal("AWM", _archive.GetPlayerTryWeaponName());
        Assert.Equal("AK47", _archive.GetPlayerLastUsedWeaponName());
        Assert.Equal(5, _archive.GetSignInDay());
        Assert.Equal(1_700_000_000, _archive.GetLastSignInTimeStamp());
        Assert.Equal(28, _archive.GetLastFreeLuckDrawDay());
        Assert.True(_archive.GetIsNeedCrossHair());
        Assert.Equal(0.45f, _archive.GetSensivityValue());
        Assert.True(_archive.GetIsUseHighAIQuality());
        Assert.False(_archive.GetMusicIsOn());
        Assert.False(_archive.GetSoundIsOn());
        Assert.True(_archive.GetRateUs());
        Assert.Equal("Guest4242", _archive.GetSelfName());
        Assert.Equal(3, _archive.GetSelfHeadSpriteIndex());
        Assert.Equal("BR", _archive.GetSelfCountryCode());
    }
}
