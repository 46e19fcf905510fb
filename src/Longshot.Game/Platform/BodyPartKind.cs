namespace Longshot.Game.Platform;

/// <summary>Which part of a soldier's body a hit collider stands for.</summary>
public enum BodyPartKind
{
    Spine = 0,
    Chest = 1,
    Head = 2,
    LeftShoulder = 3,
    RightShoulder = 4,
    LeftElbow = 5,
    RightElbow = 6,
    LeftHip = 7,
    RightHip = 8,
    LeftKnee = 9,
    RightKnee = 10,
}
