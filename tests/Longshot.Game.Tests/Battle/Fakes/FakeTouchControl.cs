using Longshot.Engine.Core;
using Longshot.Game.Platform;

namespace Longshot.Game.Tests.Battle.Fakes;

public sealed class FakeTouchControl : Behaviour, ITouchControl
{
    public bool Activated { get; set; } = true;

    public bool AllowSwipeOut { get; set; }
}
