using System.Collections;
using System.Globalization;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Core;
using Longshot.Game.Windows.Lobby;

namespace Longshot.Game.Windows.Shop;

/// <summary>
/// The coin counter of a top bar: the balance, counted up or down to each new balance over a few frames, and a
/// button that opens the shop from the lobby.
/// </summary>
public sealed class AssetCoin : Behaviour
{
    public const string NumTextName = "Text_Num";
    public const string AddButtonName = "Button_Add";

    private Text? _coinNumTxt;
    private Button? _addCoinBtn;
    private Action<int>? _onMoneyChanged;

    /// <summary>The balance being counted to.</summary>
    public int addTo;

    /// <summary>The balance shown when the last count ended.</summary>
    public int currentDisplay;

    /// <summary>The number of steps a count takes.</summary>
    public int addPerTime = 50;

    protected override void Awake()
    {
        _coinNumTxt = GameUtility.FindDeepChild<Text>(Transform, NumTextName);
        _addCoinBtn = GameUtility.FindDeepChild<Button>(Transform, AddButtonName);
        EventTriggerListener.OnClickAddListener(_addCoinBtn, OnClickAddCoinBtn, true);
    }

    protected override void Start()
    {
        currentDisplay = ArchiveData.GetInstance().GetPlayerMoney();
        Show(currentDisplay);
    }

    protected override void OnEnable() => RegisterEvent();

    protected override void OnDisable() => UnRegisterEvent();

    public void RegisterEvent() =>
        EventDispatcher.GetInstance().GetEventManagerInstance
            .AddEventListener(EventStringEnum.OnMoneyNumChanged, _onMoneyChanged ??= OnMoneyChanged);

    public void UnRegisterEvent()
    {
        if (_onMoneyChanged is not null)
            EventDispatcher.GetInstance().GetEventManagerInstance.RemoveEventListener(EventStringEnum.OnMoneyNumChanged, _onMoneyChanged);
    }

    public void OnMoneyChanged(int oldMoney)
    {
        int now = ArchiveData.GetInstance().GetPlayerMoney();
        addTo = now;
        currentDisplay = oldMoney;
        StartCoroutine(DynamicDisplayMoeny(now, oldMoney, addPerTime));
    }

    /// <summary>Counts the shown balance from <paramref name="from"/> to <paramref name="to"/>, one step a frame.</summary>
    public IEnumerator DynamicDisplayMoeny(int to, int from, int time)
    {
        if (_coinNumTxt is null || !Exists(_coinNumTxt))
        {
            currentDisplay = to;
            yield break;
        }
        int step = CoinCount.Step(to, from, time);
        while (true)
        {
            if (from == to)
            {
                currentDisplay = to;
                yield break;
            }
            from = CoinCount.Advance(from, to, step);
            Show(from);
            yield return null;
        }
    }

    /// <summary>The add button opens the shop in the lobby; a battle has no lobby to open it from.</summary>
    public void OnClickAddCoinBtn() => MapChoosePlane.Instance?.OnClickShopBtn();

    private void Show(int coins)
    {
        if (_coinNumTxt is not null) _coinNumTxt.Content = coins.ToString("N0", CultureInfo.InvariantCulture);
    }
}
