/*
 * Prepares a battle with a HUD on a canvas and gives tests short ways to read and click the HUD's
 * parts by name. The constructor stores preferences, grenade count, templates and weapon records
 * before Battle.Start, because the catalogue and the HUD read them as they start. Hud is filled in
 * during that call, and the lookups Child, Shown, TextOf and Click all search below it.
 */
using Longshot.Engine.Art;
using Longshot.Engine.Assets;
using Longshot.Engine.Authoring;
using Longshot.Engine.Core;
using Longshot.Engine.Preferences;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Battle.Weapons;
using Longshot.Game.Content.Templates;
using Longshot.Game.Core;
using Longshot.Game.Platform;
using Longshot.Game.Tests.Battle;
using Longshot.Game.Weapons;
using Longshot.Game.Windows.Hud;
using Longshot.Kits.FirstPerson;

namespace Longshot.Game.Tests.Windows.Hud;

/// <summary>
/// A small battle (see <see cref="BattleFixture"/>) with the HUD from its template, a catalogue of five weapons
/// (the M9 owned; the M4A1, AK47 and AWM not; the grenade) and an ad controller the test sets.
/// </summary>
public sealed class HudFixture : IDisposable
{
    public const string Rifle = "M4A1";

    public HudFixture(string ownership = "10000", int grenades = 1, int level = 10)
    {
        // Ads and Battle already exist here, since property initialisers run before the
        // constructor's body.
        AdPlacement.Current = Ads;
        // One character per weapon in index order: "10000" owns only the M9 at index 0.
        PlayerPrefs.SetString(WeaponManager.OwnershipKey, ownership);
        ArchiveData.GetInstance().SetGrenadeNum(grenades);
        var catalog = Battle.T.World.Resources;
        HudTemplates.Register(catalog);
        foreach (var record in Records()) catalog.Register(WeaponData.Folder + record.name, record);
        // These objects are made while the battle starts; the catalogue comes before the HUD,
        // which takes its weapon pictures from it.
        Battle.Start(level, addMore: () =>
        {
            new GameObject("Catalogue").AddComponent<WeaponManager>();
            new GameObject("Weapons").AddComponent<WeaponHandleControl>();
            var canvas = Build.Object("UIGame").With<Canvas>().With<CanvasScaler>().Create();
            Hud = catalog.Load<Template>(UIResourceDefines.WindowPath(UIType.GamePlane)!)!.Instantiate(canvas.Transform)
                .GetComponent<GamePlane>()!;
        });
    }

    public BattleFixture Battle { get; } = new();

    public FakeAds Ads { get; } = new();

    public GamePlane Hud { get; private set; } = null!;

    public T Child<T>(string name) where T : class => GameUtility.FindDeepChild<T>(Hud.Transform, name)!;

    /// <summary>
    /// Looks at the whole chain of parents, so a part that is active under a hidden panel counts as
    /// not shown.
    /// </summary>
    public bool Shown(string name) => GameUtility.FindDeepChild(Hud.Transform, name)!.GameObject.ActiveInHierarchy;

    public string TextOf(string name) => Child<Text>(name).Content;

    /// <summary>
    /// Invokes the handlers directly, without a pointer, so it works even on a button that is
    /// hidden or covered.
    /// </summary>
    public void Click(string name) => GameUtility.FindDeepChild<Button>(Hud.Transform, name)!.OnClick.Invoke();

    public void Frames(int count = 1) => Battle.T.Frames(count);

    private static IEnumerable<WeaponItem> Records()
    {
        yield return Record("M9", 0, 0);
        yield return Record(Rifle, 1, 3000);
        yield return Record("AK47", 2, 5000);
        yield return Record("AWM", 3, 9000);
        yield return Record("Grenade", 4, 10, grenade: true);
    }

    /// <summary>
    /// The picture is named after the weapon and used both as gun sprite and as item icon, so a
    /// test can recognise it by name.
    /// </summary>
    private static WeaponItem Record(string name, int index, int price, bool grenade = false)
    {
        var icon = Sprite.FromImage(name, new PixelImage(4, 4));
        return new WeaponItem(name)
        {
            weaponIndex = index, price = price, isGrenade = grenade, isGun = !grenade, whiteGunSprite = icon,
            type = new ItemType(name) { Icon = icon }, _bulletType = new ItemType(name + " rounds"),
        };
    }

    public void Dispose() => Battle.Dispose();
}
