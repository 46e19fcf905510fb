namespace Longshot.Game.Core;

/// <summary>Where each window's template lives: <see cref="UIRelativePath"/> followed by its template name.</summary>
public static class UIResourceDefines
{
    public const string UIRelativePath = "UIInterface/";

    /// <summary>Template name of every window that has one (all but <see cref="UIType.UnKnown"/>).</summary>
    public static readonly IReadOnlyDictionary<UIType, string> windowPrefabPathDic = new Dictionary<UIType, string>
    {
        [UIType.StartGame] = "StartGame",
        [UIType.GameMenu] = "GameMenu",
        [UIType.Loading] = "Loading",
        [UIType.MapChoosePlane] = "MapChoosePlane",
        [UIType.ShopPlane] = "ShopPlane",
        [UIType.Setting] = "Setting",
        [UIType.MoreGame] = "MoreGame",
        [UIType.SelfProfile] = "SelfProfile",
        [UIType.Settlement] = "Settlement",
        [UIType.GamePlane] = "GamePlane",
        [UIType.RatePlane] = "RatePlane",
        [UIType.SignInPlane] = "SignInPlane",
        [UIType.LuckDrawPlane] = "LuckDrawPlane",
        [UIType.QuitGame] = "QuitGame",
    };

    /// <summary>The resource path of the window's template, or null for a window without one.</summary>
    public static string? WindowPath(UIType type) =>
        windowPrefabPathDic.TryGetValue(type, out var name) ? UIRelativePath + name : null;
}
