using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Art.Heads;

/// <summary>One soldier portrait: skin and hair, what is worn, the uniform and the backdrop colour.</summary>
public sealed record HeadPortrait(
    Color Skin,
    Color Hair,
    Headgear Headgear,
    Color GearColor,
    FacialHair FacialHair,
    Eyewear Eyewear,
    Color Uniform,
    Color Backdrop,
    bool FacePaint = false);
