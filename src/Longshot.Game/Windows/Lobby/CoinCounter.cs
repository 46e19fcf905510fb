/*
 * Reads the coin total from ArchiveData, never from the event, whose number is ignored. OnEnable
 * draws before it subscribes, so changes made while the counter was hidden are caught up.
 */
using System.Globalization;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Core;

namespace Longshot.Game.Windows.Lobby;

/// <summary>Shows the player's coins on the text of its object and follows every change while it is shown.</summary>
public sealed class CoinCounter : Behaviour
{
    private Text? _text;
    /// <summary>
    /// Built once, so OnDisable removes the same delegate that OnEnable added.
    /// </summary>
    private Action<int>? _onMoneyChanged;

    protected override void Awake() => _text = GetComponent<Text>();

    protected override void OnEnable()
    {
        Show();
        EventDispatcher.GetInstance().GetEventManagerInstance
            .AddEventListener(EventStringEnum.OnMoneyNumChanged, _onMoneyChanged ??= _ => Show());
    }

    protected override void OnDisable()
    {
        if (_onMoneyChanged is not null)
            EventDispatcher.GetInstance().GetEventManagerInstance.RemoveEventListener(EventStringEnum.OnMoneyNumChanged, _onMoneyChanged);
    }

    private void Show()
    {
        // Grouped in thousands whatever the system language: 12500 gives "12,500".
        if (_text is not null) _text.Content = ArchiveData.GetInstance().GetPlayerMoney().ToString("N0", CultureInfo.InvariantCulture);
    }
}
