namespace Longshot.Engine.Audio.Synthesis;

/// <summary>
/// A tiny seeded generator (xorshift32) so that synthesized sounds come out the same on every run and
/// every machine, whatever the runtime's own random does.
/// </summary>
public struct SynthRandom
{
    private uint _state;

    public SynthRandom(int seed)
    {
        // Spread the seed so that neighbouring seeds give unrelated sequences; 0 would stick at 0.
        var x = (uint)seed * 0x9E3779B9u + 0x7F4A7C15u;
        x ^= x >> 16;
        x *= 0x85EBCA6Bu;
        x ^= x >> 13;
        _state = x == 0 ? 0x6D2B79F5u : x;
    }

    /// <summary>Uniform in [-1, 1).</summary>
    public float NextSigned() => NextUnit() * 2f - 1f;

    /// <summary>Uniform in [0, 1).</summary>
    public float NextUnit()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (1f / 16777216f);
    }
}
