using Longshot.Engine.Physics;
using Longshot.Game.Content;
using Longshot.Game.Core;

namespace Longshot.Game.Tests.Content;

public class LayersTests
{
    [Fact]
    public void Bullet_and_blast_masks_leave_out_exactly_their_layers()
    {
        Assert.Equal(unchecked((int)0xD0FFF3EB), Layers.EnemyBulletMask);
        Assert.Equal(unchecked((int)0x953FFFEB), Layers.PlayerBulletMask);
        Assert.Equal(unchecked((int)0xD2FFFFEB), Layers.ExplosionMask);

        // Each side's bullets meet the other side and never their own.
        Assert.True(new LayerMask(Layers.EnemyBulletMask).Contains(Layers.LocalPlayer));
        Assert.False(new LayerMask(Layers.EnemyBulletMask).Contains(Layers.BodyPart));
        Assert.True(new LayerMask(Layers.PlayerBulletMask).Contains(Layers.BodyPart));
        Assert.False(new LayerMask(Layers.PlayerBulletMask).Contains(Layers.LocalPlayer));
    }

    [Fact]
    public void Registered_names_find_their_layers()
    {
        Layers.Register();
        Assert.Equal(Layers.Pickup, LayerMask.NameToLayer("Pickup"));
        Assert.Equal(Layers.LocalPlayer, LayerMask.NameToLayer("LocalPlayer"));
        Assert.Equal((1 << Layers.BodyPart) | (1 << Layers.BodyPartInactive), LayerMask.GetMask("BodyPart", "BodyPartInactive"));
    }
}
