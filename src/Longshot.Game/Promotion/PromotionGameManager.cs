using Longshot.Engine.App;
using Longshot.Engine.Assets;
using Longshot.Engine.Authoring;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Rendering;
using Longshot.Game.Core;
using Longshot.Game.Platform;
using Longshot.Game.Shell;

namespace Longshot.Game.Promotion;

/// <summary>
/// The run's list of the publisher's other games, one list per promotion kind. Each kind's JSON text is read
/// from the cache folder, or on first use copied there from the shipped text; icons come from the shipped
/// pictures or the cache. Installed games and this game itself are never handed out.
/// </summary>
public sealed class PromotionGameManager : Behaviour
{
    public const float LoadDelaySeconds = 0.02f;
    public const float ReloadDelaySeconds = 0.2f;
    public const string CommonIconFolder = "CommonPromotionIcon/";
    public const string HighlyIconFolder = "HighlyPromotionIcon/";
    public const string _highlyJsonTxtName = "HighlyPromotionLocalJsons.txt";
    public const string _commonJsonTxtName = "CommmonPromotionLocalJsons.txt";

    public const string ObjectName = "PromotionGameManager";

    public static PromotionGameManager? instance => World.Current.Services.Find<PromotionGameManager>();

    public Texture2D[] _commonLocalTexture2d = Array.Empty<Texture2D>();
    public Texture2D[] _highlyLocalTexture2d = Array.Empty<Texture2D>();
    public readonly List<CommonPromotionGameInfo> _commonPromotionGameList = new();
    public readonly List<HighlyPromotionGameInfo> _highlyPromotionGameList = new();
    public readonly List<CommonPromotionGameInfo> needUpdateCommonPromotionInfo = new();
    public readonly List<HighlyPromotionGameInfo> needUpdateHighlyPromotionInfo = new();
    public CommonPromotionGameInfo? _currentUpdateCommonPromotionInfo;
    public HighlyPromotionGameInfo? _currentUpdateHighlyPromotionInfo;
    public string targetFilePath = "";
    public bool _isHighlyPromotionDataDownLoad;
    public bool _isCommonPromotionDataDownLoad;
    public int ShowInterval = PromotionDocumentReader.DefaultShowInterval;
    public int adsIconIndex;

    /// <summary>Makes the run's promotion service unless there is one.</summary>
    public static void CreateOnce()
    {
        if (instance is null) Build.Object(ObjectName).With<PromotionGameManager>().Create();
    }

    protected override void Awake()
    {
        GameObject.World.Services.Set(this);
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnEnable() => DelayedCall.DelayTimeCallBack(this, LoadDelaySeconds, LocalLoadJsonData);

    protected override void OnDestroy() => GameObject.World.Services.Clear(this);

    /// <summary>Highly entries whose game is not installed.</summary>
    public IReadOnlyList<HighlyPromotionGameInfo> HighlyPromotionGameInfoList =>
        _highlyPromotionGameList.Where(e => !PackageManager.IsPackageInstalled(e.GamePackageId)).ToList();

    public void LocalLoadJsonData()
    {
        Log.Info("load local data info");
        LoadAndCheckLocalJsonTxt(false);
        LoadAndCheckLocalJsonTxt(true);
    }

    public void LoadAndCheckLocalJsonTxt(bool isHighlyPromotion)
    {
        _commonLocalTexture2d = Resources.LoadAll<Texture2D>(CommonIconFolder);
        _highlyLocalTexture2d = Resources.LoadAll<Texture2D>(HighlyIconFolder);
        var name = isHighlyPromotion ? _highlyJsonTxtName : _commonJsonTxtName;
        targetFilePath = PromotionCache.JsonFolder;
        var path = Path.Combine(targetFilePath, name);
        if (isHighlyPromotion) needUpdateHighlyPromotionInfo.Clear();
        else needUpdateCommonPromotionInfo.Clear();
        if (!Directory.Exists(targetFilePath))
        {
            Log.Info("not dictionary   " + targetFilePath);
            PromotionCache.EnsureFolder(targetFilePath);
        }

        string? text;
        if (File.Exists(path))
        {
            Log.Info("Already Had");
            text = PromotionCache.ReadText(path);
        }
        else
        {
            Log.Info(name + " not saved");
            text = Resources.Load<TextAsset>(PromotionNames.Stem(name))?.Text;
            if (text is not null)
            {
                Log.Info(text);
                PromotionCache.WriteText(path, text);
            }
        }
        if (!string.IsNullOrEmpty(text)) DealPromotionMessages(text, isHighlyPromotion);
    }

    public void DealPromotionMessages(string content, bool isHighlyPromotion)
    {
        var kind = isHighlyPromotion ? PromotionType.Highly : PromotionType.Common;
        if (isHighlyPromotion) _highlyPromotionGameList.Clear();
        else _commonPromotionGameList.Clear();
        Log.Info(content);
        var document = PromotionDocumentReader.Read(content, kind);
        if (document is null) return;
        if (isHighlyPromotion)
        {
            ShowInterval = document.ShowInterval;
            if (LoadingOnces.Instance is { } once) once.isFirstAppShowHighRecommented = document.IsStartRecommented;
        }
        foreach (var data in document.Entries) TakeEntry(PromotionGameInfo.Create(kind, data));
    }

    /// <summary>Stores a new JSON text of a kind in the cache and reads it again a moment later.</summary>
    public void ApplyJsonData(bool isHighlyPromotion, string contentMessage)
    {
        var name = isHighlyPromotion ? _highlyJsonTxtName : _commonJsonTxtName;
        var folder = PromotionCache.JsonFolder;
        if (!Directory.Exists(folder))
        {
            Log.Info("create  " + name);
            if (!PromotionCache.EnsureFolder(folder)) return;
        }
        if (!PromotionCache.WriteText(Path.Combine(folder, name), contentMessage)) return;
        DelayedCall.DelayTimeCallBack(this, ReloadDelaySeconds, () =>
        {
            if (isHighlyPromotion) _isHighlyPromotionDataDownLoad = true;
            else _isCommonPromotionDataDownLoad = true;
            LoadAndCheckLocalJsonTxt(isHighlyPromotion);
        });
    }

    /// <summary>Common entries, without this game and installed games.</summary>
    public List<CommonPromotionGameInfo> GetMoreGameIconListWithOutSelf() =>
        _commonPromotionGameList.Where(e => e.GamePackageId != Application.Identifier && !PackageManager.IsPackageInstalled(e.GamePackageId)).ToList();

    /// <summary>The next common entry for the rotating icon, wrapping round; null (and the icon off) when none is left.</summary>
    public CommonPromotionGameInfo? GetIconAdsMessageItem()
    {
        var list = GetMoreGameIconListWithOutSelf();
        if (adsIconIndex >= list.Count) adsIconIndex = 0;
        var bus = EventDispatcher.GetInstance().GetEventManagerInstance;
        if (list.Count == 0)
        {
            bus.TriggerEvent(EventStringEnum.OnPromotionAdsOn, false);
            return null;
        }
        var item = list[adsIconIndex];
        adsIconIndex++;
        bus.TriggerEvent(EventStringEnum.OnPromotionAdsOn, true);
        return item;
    }

    /// <summary>The index of the texture named like <paramref name="textureName"/> without its extension, or -1.</summary>
    public static int LocalTextureIndex(IReadOnlyList<Texture2D> list, string textureName)
    {
        var stem = PromotionNames.Stem(textureName);
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].Name == stem) return i;
        }
        return -1;
    }

    public void AddCommonPromotionItem(CommonPromotionGameInfo info) => AddUnique(_commonPromotionGameList, info);

    public void AddHighlyPromotionItem(HighlyPromotionGameInfo info) => AddUnique(_highlyPromotionGameList, info);

    /// <summary>No icon is downloaded by the game: the first queued entry only moves into the current slot.</summary>
    public void DonwLoadCommonPromotionInfos() => _currentUpdateCommonPromotionInfo = needUpdateCommonPromotionInfo.FirstOrDefault();

    public void DonwLoadHighlyPromotionInfos() => _currentUpdateHighlyPromotionInfo = needUpdateHighlyPromotionInfo.FirstOrDefault();

    private void TakeEntry(PromotionGameInfo info)
    {
        bool highly = info.Kind == PromotionType.Highly;
        var local = highly ? _highlyLocalTexture2d : _commonLocalTexture2d;
        var word = highly ? "highly" : "common";
        int index = LocalTextureIndex(local, info.textureName);
        if (index >= 0)
        {
            info.GameIconTexture = local[index];
            info.iconTexturefrom = PromotionTextureFrom.Local;
            Add(info);
            Log.Info($"local {word} Textrue download success");
            RaiseIconReady(highly);
        }
        else if (PromotionCache.ReadIcon(info.Kind, info.textureName) is { } cached)
        {
            info.GameIconTexture = cached;
            info.iconTexturefrom = PromotionTextureFrom.Internet;
            Add(info);
            Log.Info($"out local {word} Textrue download success");
            RaiseIconReady(highly);
        }
        else if (info is HighlyPromotionGameInfo highlyInfo)
        {
            Log.Info("Image Not Load");
            needUpdateHighlyPromotionInfo.Add(highlyInfo);
        }
        else if (info is CommonPromotionGameInfo commonInfo)
        {
            Log.Error("Image Not Load " + info.gameName);
            needUpdateCommonPromotionInfo.Add(commonInfo);
        }
    }

    // This game itself is never among the promoted ones.
    private void Add(PromotionGameInfo info)
    {
        if (info.GamePackageId == Application.Identifier) return;
        if (info is HighlyPromotionGameInfo highly) AddHighlyPromotionItem(highly);
        else if (info is CommonPromotionGameInfo common) AddCommonPromotionItem(common);
    }

    private static void AddUnique<T>(List<T> list, T info) where T : PromotionGameInfo
    {
        if (list.Any(e => e.GamePackageId == info.GamePackageId)) return;
        list.Add(info);
    }

    private static void RaiseIconReady(bool highly) =>
        EventDispatcher.GetInstance().GetEventManagerInstance.TriggerEvent(
            highly ? EventStringEnum.OnHighlyRecommentedDataDownload : EventStringEnum.OnCommonRecommentedIconChanged);
}
