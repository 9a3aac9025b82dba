namespace Fireline.Platform.Audio;

/// <summary>Seeded xorshift noise in [-1, 1]: the same seed always gives the same values.</summary>
internal struct NoiseSource
{
    private uint _state;

    public NoiseSource(int seed, int stream)
    {
        uint mixed = unchecked((uint)seed * 0x9E3779B1u ^ (uint)(stream + 1) * 0x85EBCA77u);
        _state = mixed == 0 ? 0x6D2B79F5u : mixed;
        for (int i = 0; i < 4; i++) Next();
    }

    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (2f / 16777215f) - 1f;
    }
}
