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
        GunClass.Pistol => new(
            Length: 0.5f,
            CrackHighPass: 2200f, CrackDecay: 0.006f, CrackLevel: 1f, Pellets: 1,
            BodyStartHz: 260f, BodyEndHz: 90f, BodyDecay: 0.035f, BodyLevel: 0.8f,
            TailCutoff: 1800f, TailDecay: 0.09f, TailLevel: 0.35f,
            EchoDelay: 0f, EchoFeedback: 0f, Space: 0.3f, Drive: 1.6f,
            Seed: 101),
        GunClass.Rifle => new(
            Length: 0.9f,
            CrackHighPass: 1800f, CrackDecay: 0.008f, CrackLevel: 1f, Pellets: 1,
            BodyStartHz: 190f, BodyEndHz: 60f, BodyDecay: 0.055f, BodyLevel: 1f,
            TailCutoff: 1400f, TailDecay: 0.16f, TailLevel: 0.45f,
            EchoDelay: 0.11f, EchoFeedback: 0.22f, Space: 0.5f, Drive: 2f,
            Seed: 102),
        GunClass.MachineGun => new(
            Length: 0.4f,
            CrackHighPass: 1600f, CrackDecay: 0.007f, CrackLevel: 0.9f, Pellets: 1,
            BodyStartHz: 170f, BodyEndHz: 55f, BodyDecay: 0.045f, BodyLevel: 1f,
            TailCutoff: 1300f, TailDecay: 0.07f, TailLevel: 0.35f,
            EchoDelay: 0f, EchoFeedback: 0f, Space: 0.35f, Drive: 2.2f,
            Seed: 103),
        GunClass.Shotgun => new(
            Length: 1.0f,
            CrackHighPass: 900f, CrackDecay: 0.012f, CrackLevel: 0.9f, Pellets: 6,
            BodyStartHz: 130f, BodyEndHz: 42f, BodyDecay: 0.08f, BodyLevel: 1.1f,
            TailCutoff: 1000f, TailDecay: 0.22f, TailLevel: 0.55f,
            EchoDelay: 0.14f, EchoFeedback: 0.25f, Space: 0.5f, Drive: 2.4f,
            Seed: 104),
        _ => new(
            Length: 1.8f,
            CrackHighPass: 2600f, CrackDecay: 0.009f, CrackLevel: 1f, Pellets: 1,
            BodyStartHz: 150f, BodyEndHz: 42f, BodyDecay: 0.09f, BodyLevel: 1.1f,
            TailCutoff: 900f, TailDecay: 0.35f, TailLevel: 0.5f,
            EchoDelay: 0.23f, EchoFeedback: 0.35f, Space: 0.8f, Drive: 2.2f,
            Seed: 105),
    };
}
