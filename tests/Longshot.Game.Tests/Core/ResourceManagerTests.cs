using Longshot.Engine.Assets;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Game.Core;
using Longshot.Game.Shell;
using Longshot.Game.Windows;
using Longshot.Game.Weapons;

namespace Longshot.Game.Tests.Core;

public class ResourceManagerTests
{
    private readonly TestWorld _t = new();
    private readonly ResourceManager _resources = new();

    /// <summary>Stands in for a picture or clip: something with a name that is not a template.</summary>
    private sealed record Picture(string Name);

    private static Template MakeTemplate(string name) => new(name, () => new GameObject(name));

    public static TheoryData<string, Func<ResourceManager, object?>> TemplateCases => new()
    {
        { "Game/Effect/Effect_IceWall", r => r.GetHitEffect(HitEffect.Effect_IceWall) },
        { "Game/Effect/Effect_Blood", r => r.BloodEffect },
        { "Game/Effect/Effect_Iron", r => r.IronEffect },
        { "Game/Effect/Effect_Ground", r => r.GroundEffect },
        { "Game/C4/C4", r => r.GetC4Explosion() },
        { "Game/PickUpWeapons/Barrett M82", r => r.GetPickUpWeaponItem("Barrett M82") },
        { "Game/WeaponChooseItemInGame", r => r.GetWeaponChooseItem() },
        { "Map/Toggle_Map", r => r.GetMapLevelToggle() },
        { "3DModelCalmera/3DModelCalmera", r => r.Get3DModelCamera() },
        { "UIWeapon/AK47", r => r.GetUIWeaponItem("AK47") },
        { "UIInterface/Common/Tips", r => r.GetTips() },
        { "UIInterface/ShopPlane", r => r.GetWindowPrefab(UIType.ShopPlane) },
        { "UIInterface/QuitGame", r => r.GetWindowPrefab(UIType.QuitGame) },
        { "UIInterface/Common/UIWindowPanel", r => r.GetUIWindowPanelPrefab() },
    };

    [Theory]
    [MemberData(nameof(TemplateCases))]
    public void Each_template_is_loaded_from_its_path(string path, Func<ResourceManager, object?> load)
    {
        var template = MakeTemplate(path);
        _t.World.Resources.Register(path, template);
        Assert.Same(template, load(_resources));
    }

    public static TheoryData<string, Func<ResourceManager, object?>> PictureCases => new()
    {
        { "Shop/WeaponType/Pistola", r => r.GetShopTypeSprite<Picture>(WeaponType.Pistola) },
        { "Shop/WeaponType/MachineGun", r => r.GetShopTypeSprite<Picture>(WeaponType.MachineGun) },
        { "SignIn/RewardType/MedicalBag", r => r.GetSignInRewardIcon<Picture>(SignInGiftType.MedicalBag) },
        { "HeadSprite/HeadSprites/HeadSprite3", r => r.GetHeadSprite<Picture>(3) },
        { "HeadSprite/UnKnown/Unknown", r => r.GetHeadSprite<Picture>(0) },
        { "HeadSprite/UnKnown/Unknown", r => r.GetHeadSprite<Picture>(-1) },
        { "CountryCodeIcon/BR", r => r.GetPlayerCountryImg<Picture>("BR") },
        { "GraySprite", r => r.GetGrayBtnSprite<Picture>() },
        { "RenderTexture/UIWeaponTexture", r => r.GetUIWeaponRendertexture<Picture>() },
    };

    [Theory]
    [MemberData(nameof(PictureCases))]
    public void Each_picture_is_loaded_from_its_path(string path, Func<ResourceManager, object?> load)
    {
        var picture = new Picture(path);
        _t.World.Resources.Register(path, picture);
        Assert.Same(picture, load(_resources));
    }

    [Fact]
    public void A_hit_effect_is_cached_until_the_world_it_came_from_is_gone()
    {
        var first = MakeTemplate("wood");
        _t.World.Resources.Register("Game/Effect/Effect_Wood", first);
        Assert.Same(first, _resources.WoodEffect);

        _t.World.Resources.Register("Game/Effect/Effect_Wood", MakeTemplate("replaced"));
        Assert.Same(first, _resources.WoodEffect);

        var next = new TestWorld();
        var fresh = MakeTemplate("wood in the next world");
        next.World.Resources.Register("Game/Effect/Effect_Wood", fresh);
        Assert.Same(fresh, _resources.WoodEffect);
    }

    [Fact]
    public void A_hit_effect_path_holding_something_else_gives_nothing()
    {
        _t.World.Resources.Register("Game/Effect/Effect_Wood", new Picture("not a template"));
        Assert.Null(_resources.WoodEffect);
    }

    [Fact]
    public void Enemies_and_music_come_in_catalogue_order()
    {
        var soldier = MakeTemplate("Soldier");
        var sniper = MakeTemplate("Sniper");
        var catalog = _t.World.Resources;
        catalog.Register("Game/Enemy/Soldier", soldier);
        catalog.Register("Game/Enemy/Sniper", sniper);
        catalog.Register("Game/Enemy/Voice", new Picture("a clip, not an enemy"));
        catalog.Register("Music/Lobby", new Picture("Lobby"));
        catalog.Register("Music/Battle", new Picture("Battle"));

        Assert.Equal(new[] { soldier, sniper }, _resources.GetEnemyObjects());
        var clips = _resources.GetAllAudioClip<Picture>();
        Assert.Equal(new[] { "Lobby", "Battle" }, clips.Select(c => c.Name));
        Assert.NotSame(clips, _resources.GetAllAudioClip<Picture>());
    }

    [Fact]
    public void Head_icons_are_sorted_by_name_as_plain_strings()
    {
        foreach (var name in new[] { "HeadSprite2", "HeadSprite10", "HeadSprite1" })
        {
            _t.World.Resources.Register("HeadSprite/HeadSprites/" + name, new Picture(name));
        }
        _t.World.Resources.Register("HeadSprite/UnKnown/Unknown", new Picture("Unknown"));

        var heads = _resources.GetHeadSprites<Picture>(p => p.Name);

        Assert.Equal(new[] { "HeadSprite1", "HeadSprite10", "HeadSprite2" }, heads.Select(h => h.Name));
    }

    [Fact]
    public void Country_codes_are_listed_once_each_and_kept_once_some_were_found()
    {
        Assert.Empty(_resources.GetCountryCodeList<Picture>(p => p.Name));

        var catalog = _t.World.Resources;
        catalog.Register("CountryCodeIcon/US", new Picture("US"));
        catalog.Register("CountryCodeIcon/BR", new Picture("BR"));
        catalog.Register("CountryCodeIcon/Flags/US", new Picture("US"));
        Assert.Equal(new[] { "US", "BR" }, _resources.GetCountryCodeList<Picture>(p => p.Name));

        catalog.Register("CountryCodeIcon/JP", new Picture("JP"));
        Assert.Equal(new[] { "US", "BR" }, _resources.GetCountryCodeList<Picture>(p => p.Name));
    }

    [Theory]
    [InlineData("../Enemy/Soldier")]
    [InlineData("Rifles\\AK47")]
    [InlineData("")]
    public void A_weapon_name_that_is_not_a_plain_name_loads_nothing(string itemName)
    {
        _t.World.Resources.Register("Game/Enemy/Soldier", MakeTemplate("Soldier"));

        Assert.Null(_resources.GetPickUpWeaponItem(itemName));
        Assert.Contains(_t.Lines(LogLevel.Error), l => l.Contains("is not a plain name"));
    }

    [Fact]
    public void A_window_without_a_template_or_a_missing_path_gives_nothing_and_says_so()
    {
        Assert.Null(_resources.GetWindowPrefab(UIType.UnKnown));
        Assert.Null(_resources.GetTips());
        var errors = _t.Lines(LogLevel.Error).ToArray();
        Assert.Contains(errors, l => l.Contains("Window UnKnown has no template"));
        Assert.Contains(errors, l => l.Contains("UIInterface/Common/Tips"));
    }
}
