namespace Longshot.Engine.Audio.Synthesis;

/// <summary>
/// The character of one gun's report, in three layers: the crack (supersonic snap and muzzle blast, bright
/// noise), the body (the low punch, a falling sine), and the tail (the shot rolling off the surroundings,
/// dark noise with echoes off far walls and the reverb of the <c>Space</c> around it, 0–1). Times are in
/// seconds, levels relative, frequencies in Hz.
/// </summary>
public sealed record GunshotProfile(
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
    int Seed);
