using Longshot.Engine.Core;

namespace Longshot.Engine.Tests.Core;

public class WorldSystemTests
{
    private readonly TestWorld _t = new();

    private sealed class Late : WorldSystem
    {
        public int EndOfFrames;

        protected internal override void EndOfFrame() => EndOfFrames++;
    }

    // Like a bullet resolved at the end of the frame whose kill starts the world's first tween.
    private sealed class Starter : WorldSystem
    {
        protected internal override void EndOfFrame() => World.GetSystem<Late>();
    }

    [Fact]
    public void A_system_made_during_a_frame_hook_joins_the_frame_without_breaking_it()
    {
        _t.World.GetSystem<Starter>();
        _t.Frames(3);
        Assert.Equal(3, _t.World.GetSystem<Late>().EndOfFrames);
    }
}
