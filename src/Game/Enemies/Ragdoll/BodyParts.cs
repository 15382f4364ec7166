namespace Korvane;

/// <summary>Named body parts of a ragdoll bone (the throw itself uses the bone's index).</summary>
public enum BodyParts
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
    BODY_PART_COUNT = 11,
    None = 12,
}
