/*
 * Drives the profile window the way a player would, on top of a running lobby, and exposes what it
 * shows to tests. The Lobby initialiser runs before the constructor body, so the catalogue and
 * ownership string are in place before Open brings up the lobby. Open clicks the player card's
 * button, and later reads go through the static SelfProfile.instance.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Preferences;
using Longshot.Engine.UI;
using Longshot.Game.Core;
using Longshot.Game.Tests.Windows.Lobby;
using Longshot.Game.Weapons;
using Longshot.Game.Windows.Lobby;
using Longshot.Game.Windows.Profile;

namespace Longshot.Game.Tests.Windows.Profile;

/// <summary>The real lobby with the weapon catalogue, the profile opened from the player card, and a count of profile announcements.</summary>
public sealed class ProfileFixture : IDisposable
{
    public ProfileFixture(string ownership = "110")
    {
        WeaponData.Register(Lobby.T.World.Resources);
        PlayerPrefs.SetString(WeaponManager.OwnershipKey, ownership);
    }

    public LobbyFixture Lobby { get; } = new();

    public TestWorld T => Lobby.T;

    public ArchiveData Archive => Lobby.Archive;

    public SelfProfile Window => SelfProfile.instance!;

    /// <summary>How many times "On_OnSelfInfoChanged" was raised since the profile opened.</summary>
    public int Announcements { get; private set; }

    public SelfProfile Open()
    {
        Lobby.OpenLobby();
        Lobby.Click(MapChoosePlane.SelfInfoButtonName);
        T.Frames(1);
        // Subscribed only after the window is up, so anything raised while opening is not counted.
        // To reopen the profile, click the card button again rather than calling Open, which would
        // subscribe once more.
        EventDispatcher.GetInstance().GetEventManagerInstance.AddEventListener(EventStringEnum.OnSelfInfoChanged, () => Announcements++);
        return Window;
    }

    /// <summary>Clicks into the name field, clears it and types <paramref name="name"/>.</summary>
    public void TypeName(string name)
    {
        Lobby.Click(SelfProfile.NameInputFieldName);
        T.Frames(1);
        var field = Window.NameInput!;
        // One Backspace per frame until the field reports itself empty, so any starting name
        // works.
        while (field.Content.Length > 0)
        {
            T.World.Input.TapKey(Engine.Input.KeyCode.Backspace);
            T.Frames(1);
        }
        T.World.Input.ReportText(name);
        T.Frames(1);
    }

    public T Part<T>(string name) where T : class => GameUtility.FindDeepChild<T>(Window.Transform, name)!;

    public string TextOf(string name) => Part<Text>(name).Content;

    /// <summary>
    /// False both for a missing child and for one hidden by itself or by an inactive parent.
    /// </summary>
    public bool IsShown(string name) => GameUtility.FindDeepChild(Window.Transform, name) is { } child && child.GameObject.ActiveInHierarchy;

    public string CardName => GameUtility.FindDeepChild<Text>(MapChoosePlane.Instance!.Transform, MapChoosePlane.NameTextName)!.Content;

    public Sprite? CardHead => GameUtility.FindDeepChild<Image>(MapChoosePlane.Instance!.Transform, MapChoosePlane.HeadImageName)!.Sprite;

    public void Dispose() => Lobby.Dispose();
}
