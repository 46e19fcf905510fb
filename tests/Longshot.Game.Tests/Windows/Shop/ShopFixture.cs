using Longshot.Engine.Preferences;
using Longshot.Engine.UI;
using Longshot.Game.Core;
using Longshot.Game.Tests.Windows.Lobby;
using Longshot.Game.Weapons;
using Longshot.Game.Windows;
using Longshot.Game.Windows.Shop;

namespace Longshot.Game.Tests.Windows.Shop;

/// <summary>The real lobby with the game's weapon records, the ownership and coins a test gives, and the shop opened from it.</summary>
public sealed class ShopFixture : IDisposable
{
    public LobbyFixture Lobby { get; } = new();

    public ShopFixture(int coins, string ownership = "111")
    {
        WeaponData.Register(Lobby.T.World.Resources);
        PlayerPrefs.SetString(WeaponManager.OwnershipKey, ownership);
        Lobby.Archive.SetPlayerMoney(coins);
        Lobby.OpenLobby();
    }

    public ArchiveData Archive => Lobby.Archive;

    public ShopPlane? Shop => UIWindowManager.GetInstance().FindWindow(UIType.ShopPlane) as ShopPlane;

    public void OpenShop()
    {
        Lobby.Click(Longshot.Game.Windows.Lobby.MapChoosePlane.ShopButtonName);
        Lobby.T.Frames(1);
    }

    /// <summary>Pages with the next arrow until <paramref name="weaponName"/> is on show.</summary>
    public void PageTo(string weaponName)
    {
        for (int i = 0; i < Shop!.Items.Count && Shop.CurrentItem?.name != weaponName; i++) Lobby.Click(ShopPlane.NextButtonName);
        Assert.Equal(weaponName, Shop.CurrentItem?.name);
    }

    public string TextOf(string name) => GameUtility.FindDeepChild<Text>(Shop!.Transform, name)!.Content;

    public bool IsShown(string name) => GameUtility.FindDeepChild(Shop!.Transform, name) is { } child && child.GameObject.ActiveInHierarchy;

    public void Dispose() => Lobby.Dispose();
}
