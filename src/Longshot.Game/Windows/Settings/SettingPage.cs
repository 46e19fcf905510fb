using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Core;

namespace Longshot.Game.Windows.Settings;

/// <summary>A page of the settings window: buttons whose captions show the current choice.</summary>
public abstract class SettingPage : Behaviour
{
    public const string CaptionName = "Text_Caption";

    /// <summary>Shows every choice as it stands.</summary>
    protected abstract void Refresh();

    /// <summary>Runs <paramref name="click"/>, then refreshes, on each click of the button; its caption is answered.</summary>
    protected Text? BindButton(string buttonName, Action click)
    {
        var button = Find<Button>(buttonName);
        EventTriggerListener.OnClickAddListener(button, () =>
        {
            click();
            Refresh();
        }, true);
        return button is null ? null : GameUtility.FindDeepChild<Text>(button.Transform, CaptionName);
    }

    protected static void Show(Text? text, string content)
    {
        if (text is not null) text.Content = content;
    }

    protected T? Find<T>(string childName) where T : class => GameUtility.FindDeepChild<T>(Transform, childName);
}
