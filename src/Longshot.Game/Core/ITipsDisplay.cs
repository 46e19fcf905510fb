namespace Longshot.Game.Core;

/// <summary>The component of the floating tip template that shows one line for a while and then removes itself.</summary>
public interface ITipsDisplay
{
    void ShowTips(string content, float waittingTime);
}
