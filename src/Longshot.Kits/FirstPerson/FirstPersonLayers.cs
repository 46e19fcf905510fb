namespace Longshot.Kits.FirstPerson;

/// <summary>The layer table the first-person kit works with.</summary>
public static class FirstPersonLayers
{
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int RagdollBodies = 22;
    public const int RemotePlayers = 23;
    public const int IgnoreBullets = 24;
    public const int Enemies = 25;
    public const int Pickups = 26;
    public const int Triggers = 27;
    public const int Debris = 29;
    public const int LocalPlayer = 30;

    public static int Mask(int layer) => 1 << layer;
}
