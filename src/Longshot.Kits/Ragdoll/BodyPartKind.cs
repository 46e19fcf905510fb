namespace Longshot.Kits.Ragdoll;

/// <summary>
/// The bones of a ragdoll body. A shoulder is the upper arm, an elbow the forearm, a hip the thigh and a knee the
/// shin; the spine is the pelvis, the root the rest of the body hangs on.
/// </summary>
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
