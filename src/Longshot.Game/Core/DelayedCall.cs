using System.Collections;
using Longshot.Engine.Core;
using Longshot.Engine.Scheduling;

namespace Longshot.Game.Core;

/// <summary>
/// The game's delayed call: a routine on its owner that waits in game time (held while the time scale is 0)
/// and then calls back once. Like every routine of its owner, it stops when the owner is deactivated or destroyed.
/// </summary>
public static class DelayedCall
{
    /// <summary>
    /// Calls <paramref name="callBack"/> after <paramref name="seconds"/> of game time, unless the owner went
    /// away first or <paramref name="stillWanted"/> answers false when the wait is over.
    /// </summary>
    public static Coroutine DelayTimeCallBack(Behaviour owner, float seconds, Action? callBack, Func<bool>? stillWanted = null) =>
        owner.StartCoroutine(Wait(seconds, callBack, stillWanted));

    private static IEnumerator Wait(float seconds, Action? callBack, Func<bool>? stillWanted)
    {
        yield return new WaitForSeconds(seconds);
        if (callBack is null) yield break;
        if (stillWanted is not null && !stillWanted()) yield break;
        callBack();
    }
}
