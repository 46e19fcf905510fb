namespace Longshot.Game.Windows.LuckDraw;

/// <summary>The kinds of wheel; the lobby has the common one.</summary>
public enum LuckyDrawType
{
    Common = 0,
}
