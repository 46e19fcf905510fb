using Longshot.Engine.Audio.Synthesis;

namespace Longshot.Game.Content.Sounds;

/// <summary>The report of each family of gun: its profile for the gunshot synthesizer, each with its own seed.</summary>
internal static class GunshotProfiles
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
