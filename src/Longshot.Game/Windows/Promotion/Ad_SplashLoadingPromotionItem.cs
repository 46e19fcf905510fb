using Longshot.Engine.App;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Core;
using Longshot.Game.Platform;
using Longshot.Game.Promotion;

namespace Longshot.Game.Windows.Promotion;

/// <summary>
/// The splash screen's promoted-game button: one game of the scene's list, picked by weight (installed games
/// and this one left out), whose click opens its store page. Without a pick the button stays hidden.
/// </summary>
public sealed class Ad_SplashLoadingPromotionItem : Behaviour
{
    /// <summary>The games to pick from; set in the scene.</summary>
    public List<SplashPromotionEntry> entries = new();

    private SplashPromotionEntry? _picked;

    public SplashPromotionEntry? Picked => _picked;

    protected override void Awake() => EventTriggerListener.OnClickAddListener(GetComponent<Button>(), OnClickItem, true);

    protected override void Start()
    {
        var candidates = entries
            .Where(e => e.highPromotionGameId != Application.Identifier && !PackageManager.IsPackageInstalled(e.highPromotionGameId))
            .ToList();
        int index = candidates.Count == 0 ? -1 : WeightedPick.Index(candidates, e => e.weight);
        _picked = index >= 0 ? candidates[index] : null;
        GameObject.SetActive(_picked is not null);
        if (_picked?.gameIcon is { } icon && GetComponent<Image>() is { } image) image.Sprite = icon;
    }

    public void OnClickItem()
    {
        if (_picked is not null) PromotionGameConfig.OpenStorePage(_picked.highPromotionGameId);
    }
}
