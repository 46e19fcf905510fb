using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Scripting;
using Longshot.Game.Windows.Hud;
using Longshot.Kits.MobileAds;

namespace Longshot.Game.Autoplay;

/// <summary>
/// Takes the first revival the HUD offers in a battle, as a player who wants to go on does: moves the pointer
/// over the offer's button and clicks it, leaves the video alone until its reward is granted and then closes it
/// (in a window nobody else would). Later offers it lets run out: a bot that dies again will not do better with
/// one more life.
/// </summary>
public sealed class BotRevival
{
    /// <summary>Longer than a rewarded video, so a video still playing is not asked for twice.</summary>
    public const float PatienceSeconds = 8f;

    /// <summary>Revivals the bot asks for in one battle.</summary>
    public const int MaxTaken = 1;

    private ClickSequence? _click;
    private int _clicks;
    private float _clickedAt = float.NegativeInfinity;

    /// <summary>Call once a frame; true while it is busy with the offer (the bot's hands are on the pointer).</summary>
    public bool Update(World world, float now)
    {
        if (_click is not null)
        {
            _click.Advance(world.Input);
            if (_click.IsDone) _click = null;
            return true;
        }
        if (world.FindSystem<AdNetwork>()?.Showing is { RewardGranted: true }
            && UiPointer.TryFindScreenPoint(world, HouseAdLayout.CloseName, out var close))
            return Click(world, close);
        if (_clicks >= MaxTaken || now - _clickedAt < PatienceSeconds) return false;
        if (!UiPointer.TryFindScreenPoint(world, GamePlane.RevivalButtonName, out var point)) return false;
        _clickedAt = now;
        _clicks++;
        return Click(world, point);
    }

    private bool Click(World world, Vector2 point)
    {
        _click = new ClickSequence(point);
        _click.Advance(world.Input);
        return true;
    }
}
