using Longshot.Engine.Assets;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;

namespace Longshot.Game.Core;

/// <summary>
/// Loads the game's content by what it means (the wood hit effect, head icon 3) rather than by path, caches
/// the few templates bullets ask for all the time, and loads the two text tables into <see cref="GameConst"/>.
/// Pictures, clips and render textures are loaded as the type the caller names.
/// </summary>
public sealed class ResourceManager
{
    private Template? _woodEffect;
    private Template? _ironEffect;
    private Template? _bloodEffect;
    private Template? _groundEffect;
    private ResourceCatalog? _effectCatalog;
    private List<string>? _countryCodeList;

    public static ResourceManager GetInstance() => World.Current.Services.Get<ResourceManager>();

    // ---- templates and assets ----

    /// <summary>The effect's template, or null when the path holds no template.</summary>
    public Template? GetHitEffect(HitEffect hitEffect) => Resources.Load<Template>(ResourcePaths.HitEffect(hitEffect));

    public Template? WoodEffect => CachedEffect(ref _woodEffect, HitEffect.Effect_Wood);

    public Template? IronEffect => CachedEffect(ref _ironEffect, HitEffect.Effect_Iron);

    public Template? BloodEffect => CachedEffect(ref _bloodEffect, HitEffect.Effect_Blood);

    public Template? GroundEffect => CachedEffect(ref _groundEffect, HitEffect.Effect_Ground);

    /// <summary>The C4 charge; its explosion component lives on each instance made from it.</summary>
    public Template? GetC4Explosion() => Resources.Load<Template>(ResourcePaths.C4Explosion);

    /// <summary>Every enemy template, in the order the catalogue lists them.</summary>
    public Template[] GetEnemyObjects() => Resources.LoadAll<Template>(ResourcePaths.EnemyFolder);

    public Template? GetPickUpWeaponItem(string itemName) => LoadChild<Template>(ResourcePaths.PickUpWeaponFolder, itemName);

    /// <summary>Every weapon pickup, one per weapon an enemy can drop.</summary>
    public Template[] GetPickUpWeaponItems() => Resources.LoadAll<Template>(ResourcePaths.PickUpWeaponFolder);

    /// <summary>The in-battle weapon list item; its item component lives on each instance made from it.</summary>
    public Template? GetWeaponChooseItem() => Resources.Load<Template>(ResourcePaths.WeaponChooseItem);

    public Template? GetMapLevelToggle() => Resources.Load<Template>(ResourcePaths.MapLevelToggle);

    public Template? Get3DModelCamera() => Resources.Load<Template>(ResourcePaths.ModelCamera);

    public TTexture? GetUIWeaponRendertexture<TTexture>() where TTexture : class =>
        Resources.Load<TTexture>(ResourcePaths.UIWeaponRenderTexture);

    public Template? GetUIWeaponItem(string itemName) => LoadChild<Template>(ResourcePaths.UIWeaponFolder, itemName);

    public Template? GetTips() => Resources.Load<Template>(ResourcePaths.Tips);

    /// <summary>A new list of every clip under "Music/".</summary>
    public List<TClip> GetAllAudioClip<TClip>() where TClip : class =>
        new(Resources.LoadAll<TClip>(ResourcePaths.MusicFolder));

    public Template? GetWindowPrefab(UIType type)
    {
        var path = ResourcePaths.Window(type);
        if (path is not null) return Resources.Load<Template>(path);
        Log.Error($"Window {type} has no template.");
        return null;
    }

    public Template? GetUIWindowPanelPrefab() => Resources.Load<Template>(ResourcePaths.UIWindowPanel);

    // ---- pictures ----

    public TSprite? GetShopTypeSprite<TSprite>(WeaponType type) where TSprite : class =>
        Resources.Load<TSprite>(ResourcePaths.ShopTypeSprite(type));

    public TSprite? GetSignInRewardIcon<TSprite>(SignInGiftType signInType) where TSprite : class =>
        Resources.Load<TSprite>(ResourcePaths.SignInRewardIcon(signInType));

    /// <summary>Head icon <paramref name="headindex"/>; 0 or below gives the placeholder head.</summary>
    public TSprite? GetHeadSprite<TSprite>(int headindex) where TSprite : class =>
        Resources.Load<TSprite>(ResourcePaths.HeadSprite(headindex));

    /// <summary>
    /// Every head icon, ordered by name as plain strings (so "HeadSprite10" comes before "HeadSprite2"), the
    /// order the head choice numbers them in.
    /// </summary>
    public TSprite[] GetHeadSprites<TSprite>(Func<TSprite, string> nameOf) where TSprite : class
    {
        var sprites = Resources.LoadAll<TSprite>(ResourcePaths.HeadSpritesFolder);
        var names = Array.ConvertAll(sprites, s => nameOf(s));
        Array.Sort(names, sprites, StringComparer.Ordinal);
        return sprites;
    }

    /// <summary>
    /// The names of every flag under "CountryCodeIcon/", in catalogue order, each once. Kept for the run once
    /// a non-empty list was found.
    /// </summary>
    public IReadOnlyList<string> GetCountryCodeList<TSprite>(Func<TSprite, string> nameOf) where TSprite : class
    {
        if (_countryCodeList is { Count: > 0 }) return _countryCodeList;
        var codes = new List<string>();
        foreach (var flag in Resources.LoadAll<TSprite>(ResourcePaths.CountryCodeFolder))
        {
            var code = nameOf(flag);
            if (!codes.Contains(code)) codes.Add(code);
        }
        if (codes.Count > 0) _countryCodeList = codes;
        return codes;
    }

    public TSprite? GetPlayerCountryImg<TSprite>(string countryCode) where TSprite : class =>
        LoadChild<TSprite>(ResourcePaths.CountryCodeFolder, countryCode);

    public TSprite? GetGrayBtnSprite<TSprite>() where TSprite : class => Resources.Load<TSprite>(ResourcePaths.GraySprite);

    // ---- text tables ----

    public void LoadWeaponMessageThings() => LoadWeaponMessageThings(GameConst.GetInstance());

    /// <summary>Adds every weapon description of the table to <paramref name="target"/>, in file order.</summary>
    public void LoadWeaponMessageThings(GameConst target)
    {
        var table = LoadTable(ResourcePaths.WeaponDescriptionTable, "weapon descriptions");
        if (table is null) return;
        foreach (var message in TextTableParser.ReadWeaponMessages(table.Text, ResourcePaths.WeaponDescriptionTable))
        {
            Log.Info(message.weaponName);
            target.AddWeaponMessageDeci(message);
        }
    }

    public void LoadTipesMessage() => LoadTipesMessage(GameConst.GetInstance());

    /// <summary>Adds every tip of the table to <paramref name="target"/>, in file order.</summary>
    public void LoadTipesMessage(GameConst target)
    {
        var table = LoadTable(ResourcePaths.TipsTable, "loading tips");
        if (table is null) return;
        foreach (var tip in TextTableParser.ReadTips(table.Text, ResourcePaths.TipsTable)) target.AddTipsMessage(tip);
    }

    private static TextAsset? LoadTable(string path, string what)
    {
        var table = Resources.Load<TextAsset>(path);
        if (table is null) Log.Error($"Text table '{path}' is missing; the game goes on without {what}.");
        return table;
    }

    private static T? LoadChild<T>(string folder, string? name) where T : class =>
        ResourcePaths.Child(folder, name) is { } path ? Resources.Load<T>(path) : null;

    // Templates belong to the world's catalogue; a cache filled from another world's catalogue is stale.
    private Template? CachedEffect(ref Template? cache, HitEffect hitEffect)
    {
        var catalog = World.Current.Resources;
        if (!ReferenceEquals(catalog, _effectCatalog))
        {
            _woodEffect = _ironEffect = _bloodEffect = _groundEffect = null;
            _effectCatalog = catalog;
        }
        return cache ??= GetHitEffect(hitEffect);
    }
}
