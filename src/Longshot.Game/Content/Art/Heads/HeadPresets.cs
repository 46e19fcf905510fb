using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Art.Heads;

/// <summary>The sixteen soldiers a player can pick as a profile picture, numbered from 1 in this order.</summary>
public static class HeadPresets
{
    private static readonly Color Pale = ArtStyle.Hex("f2cfb3");
    private static readonly Color Fair = ArtStyle.Hex("e3b28d");
    private static readonly Color Medium = ArtStyle.Hex("c98f62");
    private static readonly Color Tan = ArtStyle.Hex("a9714a");
    private static readonly Color Brown = ArtStyle.Hex("80522f");
    private static readonly Color Deep = ArtStyle.Hex("5c3a24");

    private static readonly Color Black = ArtStyle.Hex("1f1a17");
    private static readonly Color DarkBrown = ArtStyle.Hex("3e2a1c");
    private static readonly Color Chestnut = ArtStyle.Hex("6b4226");
    private static readonly Color Blond = ArtStyle.Hex("c9a25e");
    private static readonly Color Ginger = ArtStyle.Hex("a4532a");
    private static readonly Color Grey = ArtStyle.Hex("8d8a86");

    private static readonly Color Olive = ArtStyle.Hex("6b7447");
    private static readonly Color Khaki = ArtStyle.Hex("a8966a");
    private static readonly Color Woodland = ArtStyle.Hex("4e5e3b");
    private static readonly Color Navy = ArtStyle.Hex("2c3c58");
    private static readonly Color Charcoal = ArtStyle.Hex("2e3236");
    private static readonly Color Sand = ArtStyle.Hex("c2a676");
    private static readonly Color Maroon = ArtStyle.Hex("7a2430");
    private static readonly Color Green = ArtStyle.Hex("2f6b3c");
    private static readonly Color Snow = ArtStyle.Hex("c9d3da");
    private static readonly Color Rust = ArtStyle.Hex("9a4a24");

    private static readonly Color SkyBack = ArtStyle.Hex("3d6b8f");
    private static readonly Color OliveBack = ArtStyle.Hex("5f6d3c");
    private static readonly Color SandBack = ArtStyle.Hex("a67c43");
    private static readonly Color SlateBack = ArtStyle.Hex("4a5866");
    private static readonly Color RedBack = ArtStyle.Hex("8f3a30");
    private static readonly Color TealBack = ArtStyle.Hex("2f7a78");
    private static readonly Color PlumBack = ArtStyle.Hex("5f4a7a");

    public static IReadOnlyList<HeadPortrait> All { get; } = new[]
    {
        new HeadPortrait(Fair, DarkBrown, Headgear.Helmet, Olive, FacialHair.Stubble, Eyewear.Goggles, Olive, OliveBack),
        new HeadPortrait(Deep, Black, Headgear.Beret, Maroon, FacialHair.None, Eyewear.None, Woodland, RedBack),
        new HeadPortrait(Medium, Black, Headgear.Cap, Navy, FacialHair.Moustache, Eyewear.Sunglasses, Navy, SkyBack),
        new HeadPortrait(Pale, Blond, Headgear.Balaclava, Charcoal, FacialHair.None, Eyewear.None, Charcoal, SlateBack),
        new HeadPortrait(Tan, Black, Headgear.BoonieHat, Woodland, FacialHair.Beard, Eyewear.None, Woodland, OliveBack, FacePaint: true),
        new HeadPortrait(Brown, Black, Headgear.Headset, Charcoal, FacialHair.Goatee, Eyewear.None, Khaki, SandBack),
        new HeadPortrait(Fair, Ginger, Headgear.None, Olive, FacialHair.Beard, Eyewear.None, Olive, TealBack),
        new HeadPortrait(Medium, DarkBrown, Headgear.Helmet, Sand, FacialHair.None, Eyewear.Sunglasses, Sand, SandBack),
        new HeadPortrait(Deep, Black, Headgear.Bandana, Rust, FacialHair.Stubble, Eyewear.None, Charcoal, PlumBack),
        new HeadPortrait(Pale, Grey, Headgear.Beret, Green, FacialHair.Moustache, Eyewear.None, Green, OliveBack),
        new HeadPortrait(Tan, DarkBrown, Headgear.Balaclava, Snow, FacialHair.None, Eyewear.Goggles, Snow, SkyBack),
        new HeadPortrait(Brown, Black, Headgear.Cap, Khaki, FacialHair.Beard, Eyewear.None, Khaki, RedBack),
        new HeadPortrait(Fair, Chestnut, Headgear.Headset, Olive, FacialHair.None, Eyewear.Sunglasses, Olive, SlateBack),
        new HeadPortrait(Medium, Black, Headgear.None, Charcoal, FacialHair.Goatee, Eyewear.Goggles, Charcoal, PlumBack),
        new HeadPortrait(Deep, Black, Headgear.Helmet, Woodland, FacialHair.Beard, Eyewear.None, Woodland, TealBack, FacePaint: true),
        new HeadPortrait(Pale, Blond, Headgear.BoonieHat, Khaki, FacialHair.Stubble, Eyewear.Sunglasses, Khaki, SandBack),
    };
}
