using Longshot.Engine.Preferences;
using Longshot.Game.Core;
using Longshot.Game.Weapons;

namespace Longshot.Desktop.Tests;

/// <summary>A player with coins buys the SVD in the lobby's shop and then carries it into a battle.</summary>
public sealed class ShopWindowTests
{
    [Fact]
    public void A_weapon_bought_in_the_shop_is_in_the_next_battles_weapon_set()
    {
        using var app = new DesktopApp();
        using (var store = PreferenceStore.Open(app.DataDir)) store.SetInt(ArchiveData.PlayerMoneyKey, 10000);
        var shot = app.PathInData("shop.png");
        var script = app.PathInData("shop.txt");
        File.WriteAllLines(script, new[]
        {
            "waitfor Button_Shop 60", "click Button_Shop", "waitfor Button_Next 10", "click Button_Next", "click Button_Buy",
            "wait 0.5", $"screenshot {shot}", "click Button_Back",
            "click Button_Play", "click ChooseMapBtn1", "click Level_1", "click Button_Play", "waitfor Button_Pause 60", "quit",
        });

        var result = app.Run(new[] { "--ads", "nofill", "--script", script });

        Assert.True(result.ExitCode == 0, result.Output);
        Assert.DoesNotContain("did not appear", result.Output);
        Assert.True(File.Exists(shot), result.Output);
        // The battle hands every record to the player, owned ones held.
        Assert.Contains("SVD     True", result.Output);
        using var saved = PreferenceStore.Open(app.DataDir);
        Assert.Equal(1000, saved.GetInt(ArchiveData.PlayerMoneyKey));
        Assert.Equal('1', saved.GetString(WeaponManager.OwnershipKey)[10]);
    }
}
