using System.Numerics;
using Longshot.Engine.Assets;
using Longshot.Engine.UI;
using Longshot.Game.Content;

namespace Longshot.Game.Tests.Content;

public class GameSpritesTests
{
    [Fact]
    public void Pictures_load_as_sprites_by_their_names_with_their_slice_borders()
    {
        var catalog = new ResourceCatalog();
        GameSprites.Register(catalog);
        var panel = catalog.Load<Sprite>("UI/Panel");
        var head = catalog.Load<Sprite>("HeadSprite/HeadSprites/HeadSprite3");
        Assert.NotNull(panel);
        Assert.Equal(new Vector2(96, 96), panel!.Size);
        Assert.True(panel.Border.X > 0);
        Assert.Equal(Vector4.Zero, head!.Border);
        Assert.Same(panel, catalog.Load<Sprite>("UI/Panel"));
    }
}
