using Longshot.Engine.Diagnostics;
using Longshot.Game.Content.Art;

namespace Longshot.Game.Tests.Content.Art;

public class GameArtCatalogueTests
{
    public static TheoryData<string> AllNames()
    {
        var data = new TheoryData<string>();
        foreach (var name in GameArt.Names) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_picture_draws_at_its_size_with_real_content(string name)
    {
        Assert.True(GameArt.TryGet(name, out var entry));
        var image = entry.Draw();

        Assert.Equal((entry.Width, entry.Height), (image.Width, image.Height));
        Assert.True(PictureProbe.MaxAlpha(image) >= 200, $"{name} has no solid paint");
        Assert.True(PictureProbe.DistinctSolidColors(image) >= 4, $"{name} is a flat blob of one or two colours");
        // Full-screen backgrounds cover every pixel; every other picture has a shape with clear space around it.
        if (name != "UI/Backdrop") Assert.True(PictureProbe.TransparentPixels(image) > 0, $"{name} has no clear pixels around or inside its shape");
    }

    [Fact]
    public void The_resource_paths_the_game_loads_pictures_by_are_all_there()
    {
        var required = new List<string> { "GraySprite", "HeadSprite/UnKnown/Unknown" };
        required.AddRange(new[] { "Knife", "Pistola", "Rifle", "MachineGun", "Sniper", "Grenade" }.Select(kind => "Shop/WeaponType/" + kind));
        required.AddRange(new[] { "Coin", "Grenade", "MedicalBag", "Gun" }.Select(gift => "SignIn/RewardType/" + gift));
        required.AddRange(Enumerable.Range(1, 12).Select(i => "HeadSprite/HeadSprites/HeadSprite" + i));
        required.AddRange(Enumerable.Range(1, 4).Select(i => "Map/ChooseMapBtn" + i));
        required.AddRange(new[] { "US", "GB", "CN", "JP", "BR", "PT", "KR" }.Select(code => "CountryCodeIcon/" + code));

        var missing = required.Where(name => !GameArt.Contains(name)).ToList();
        Assert.True(missing.Count == 0, "missing: " + string.Join(", ", missing));
        Assert.True(GameArt.Names.Count(name => name.StartsWith("Weapons/", StringComparison.Ordinal)) >= 12);
    }

    [Fact]
    public void An_unknown_name_gives_no_picture_and_says_so()
    {
        var log = new MemoryLogSink();
        Log.CaptureThisThread(log);
        try
        {
            Assert.Null(GameArt.Draw("Icons/NoSuchPicture"));
            Assert.True(log.Contains(LogLevel.Error, "Icons/NoSuchPicture"));
        }
        finally
        {
            Log.CaptureThisThread(null);
        }
    }

    public static TheoryData<string> SlicedNames()
    {
        var data = new TheoryData<string>();
        foreach (var entry in GameArt.Entries.Where(e => e.SliceBorder > 0)) data.Add(entry.Name);
        return data;
    }

    /// <summary>Nine-slicing stretches the middle columns; they must all look alike or the stretch would smear corners or marks.</summary>
    [Theory]
    [MemberData(nameof(SlicedNames))]
    public void A_sliced_picture_is_the_same_across_its_stretchable_middle(string name)
    {
        Assert.True(GameArt.TryGet(name, out var entry));
        var image = entry.Draw();
        int border = entry.SliceBorder;
        Assert.True(border * 2 <= image.Width && border * 2 <= image.Height, $"{name}: border {border} does not fit");

        int middle = image.Width / 2, right = image.Width - 1 - border;
        for (int y = 0; y < image.Height; y++)
        {
            var reference = image.GetPixel(middle, y);
            Assert.True(PictureProbe.Near(reference, image.GetPixel(border, y), 3), $"{name}: column {border} differs from the middle at row {y}");
            Assert.True(PictureProbe.Near(reference, image.GetPixel(right, y), 3), $"{name}: column {right} differs from the middle at row {y}");
        }
    }

    [Theory]
    [InlineData("Weapons/")]
    [InlineData("HeadSprite/HeadSprites/")]
    [InlineData("CountryCodeIcon/")]
    public void Pictures_of_one_family_are_told_apart(string family)
    {
        var pictures = GameArt.Entries.Where(e => e.Name.StartsWith(family, StringComparison.Ordinal))
            .Select(e => (e.Name, Image: e.Draw())).ToArray();
        Assert.True(pictures.Length >= 12);
        for (int i = 0; i < pictures.Length; i++)
            for (int j = i + 1; j < pictures.Length; j++)
                Assert.True(PictureProbe.DifferingShare(pictures[i].Image, pictures[j].Image) > 0.03f,
                    $"{pictures[i].Name} and {pictures[j].Name} look nearly the same");
    }
}
