using Longshot.Engine.Assets;
using Longshot.Engine.Rendering;
using Longshot.Engine.UI;
using Longshot.Game.Battle;
using Longshot.Game.Content;
using Longshot.Game.Content.Battle;
using Longshot.Game.Weapons;

namespace Longshot.Game.Tests.Battle;

public sealed class BattleWarmUpTests : IDisposable
{
    private readonly TestWorld _t = new();
    private readonly GameServices _services;

    public BattleWarmUpTests()
    {
        _services = new GameServices(world: _t.World);
        GameSprites.Register(_t.World.Resources);
    }

    public void Dispose() => _services.Dispose();

    private sealed class UploadLog : IRenderDevice
    {
        public List<Texture2D> Prepared { get; } = new();

        public void Prepare(Texture2D texture) => Prepared.Add(texture);

        public void Prepare(Mesh mesh) { }

        public bool ReadPixels(RenderTexture source, Span<byte> rgba) => false;
    }

    [Fact]
    public void The_scope_picture_first_drawn_at_the_first_zoom_is_uploaded_while_the_battle_loads()
    {
        var device = new UploadLog();
        RenderWorld.Current.Device = device;

        BattleWarmUp.Run(pool: null, Array.Empty<Template>(), Array.Empty<WeaponItem>());

        var scope = _t.World.Resources.Load<Sprite>(ScopeParts.ScopePicture)!.Texture;
        Assert.Contains(scope, device.Prepared);
    }
}
