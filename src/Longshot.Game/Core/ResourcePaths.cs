using Longshot.Engine.Diagnostics;

namespace Longshot.Game.Core;

/// <summary>
/// Where the game's loadable content lives in the resource catalogue, relative and without extension. Content
/// registration and <see cref="ResourceManager"/> both go by these, so the two cannot drift apart.
/// </summary>
public static class ResourcePaths
{
    public const string EffectFolder = "Game/Effect/";
    public const string C4Explosion = "Game/C4/C4";
    public const string EnemyFolder = "Game/Enemy/";
    public const string PickUpWeaponFolder = "Game/PickUpWeapons/";
    public const string WeaponChooseItem = "Game/WeaponChooseItemInGame";
    public const string MapLevelToggle = "Map/Toggle_Map";
    public const string ModelCamera = "3DModelCalmera/3DModelCalmera";
    public const string UIWeaponRenderTexture = "RenderTexture/UIWeaponTexture";
    public const string UIWeaponFolder = "UIWeapon/";
    public const string LoadingOnce = "LoadingOnce/LoadingOnce";
    public const string Tips = "UIInterface/Common/Tips";
    public const string MusicFolder = "Music/";
    public const string UIWindowPanel = "UIInterface/Common/UIWindowPanel";

    public const string ShopTypeFolder = "Shop/WeaponType/";
    public const string SignInRewardFolder = "SignIn/RewardType/";
    public const string HeadSpriteFolder = "HeadSprite/";
    public const string HeadSpritesFolder = "HeadSprite/HeadSprites/";
    public const string UnknownHeadSprite = "HeadSprite/UnKnown/Unknown";
    public const string CountryCodeFolder = "CountryCodeIcon/";
    public const string GraySprite = "GraySprite";

    public const string WeaponDescriptionTable = "WeaponDescription/WeaponDescription";
    public const string TipsTable = "Tips/Tips";
    public const string SceneTextsTable = "SceneTexts/SceneTexts";

    public static string HitEffect(HitEffect hitEffect) => EffectFolder + hitEffect;

    public static string ShopTypeSprite(WeaponType type) => ShopTypeFolder + type;

    public static string SignInRewardIcon(SignInGiftType type) => SignInRewardFolder + type;

    /// <summary>Head icon <paramref name="headIndex"/> from 1 on; 0 and below is the placeholder head.</summary>
    public static string HeadSprite(int headIndex) =>
        headIndex > 0 ? HeadSpritesFolder + "HeadSprite" + headIndex : UnknownHeadSprite;

    public static string? Window(UIType type) => UIResourceDefines.WindowPath(type);

    /// <summary>
    /// <paramref name="folder"/> followed by <paramref name="name"/>, or null (with a log line) when the name is
    /// empty or holds a path separator: names that come from data never reach outside their folder.
    /// </summary>
    public static string? Child(string folder, string? name)
    {
        if (string.IsNullOrEmpty(name) || name.IndexOfAny(Separators) >= 0)
        {
            Log.Error($"Resource name '{name}' under '{folder}' is not a plain name; nothing is loaded.");
            return null;
        }
        return folder + name;
    }

    private static readonly char[] Separators = { '/', '\\' };
}
