namespace Longshot.Engine.Audio.Sounds;

/// <summary>
/// The character of one gun's report, in three layers: the crack (supersonic snap and muzzle blast, bright
/// noise), the body (the low punch, a falling sine), and the tail (the shot rolling off the surroundings,
/// dark noise with echoes off far walls and the reverb of the <c>Space</c> around it, 0–1). Times are in
/// seconds, levels relative, frequencies in Hz.
/// </summary>
internal sealed record GunshotProfile(
    float Length,
    float CrackHighPass,
    float CrackDecay,
    float CrackLevel,
    int Pellets,
    float BodyStartHz,
    float BodyEndHz,
    float BodyDecay,
    float BodyLevel,
    float TailCutoff,
    float TailDecay,
    float TailLevel,
    float EchoDelay,
    float EchoFeedback,
    float Space,
    float Drive,
    int Seed)
{
    public static GunshotProfile For(GunClass gun) => gun switch
    {
        GunClass.Pistol => new(0.5f, 2200f, 0.006f, 1f, 1, 260f, 90f, 0.035f, 0.8f, 1800f, 0.09f, 0.35f, 0f, 0f, 0.3f, 1.6f, 101),
        GunClass.Rifle => new(0.9f, 1800f, 0.008f, 1f, 1, 190f, 60f, 0.055f, 1f, 1400f, 0.16f, 0.45f, 0.11f, 0.22f, 0.5f, 2f, 102),
        GunClass.MachineGun => new(0.4f, 1600f, 0.007f, 0.9f, 1, 170f, 55f, 0.045f, 1f, 1300f, 0.07f, 0.35f, 0f, 0f, 0.35f, 2.2f, 103),
        GunClass.Shotgun => new(1.0f, 900f, 0.012f, 0.9f, 6, 130f, 42f, 0.08f, 1.1f, 1000f, 0.22f, 0.55f, 0.14f, 0.25f, 0.5f, 2.4f, 104),
        _ => new(1.8f, 2600f, 0.009f, 1f, 1, 150f, 42f, 0.09f, 1.1f, 900f, 0.35f, 0.5f, 0.23f, 0.35f, 0.8f, 2.2f, 105),
    };
}
