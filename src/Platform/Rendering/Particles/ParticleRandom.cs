namespace Platform.Rendering;

/// <summary>A particle system's own xorshift sequence, so one seed repeats one system's particles whatever else draws numbers.</summary>
internal struct ParticleRandom
{
    private uint _x, _y, _z, _w;

    public ParticleRandom(uint seed)
    {
        _x = seed;
        _y = _x * 1812433253u + 1;
        _z = _y * 1812433253u + 1;
        _w = _z * 1812433253u + 1;
    }

    /// <summary>A float in [0, 1).</summary>
    public float Next()
    {
        var t = _x ^ (_x << 11);
        _x = _y;
        _y = _z;
        _z = _w;
        _w = _w ^ (_w >> 19) ^ t ^ (t >> 8);
        return (_w >> 8) * (1f / 16777216f);
    }

    public float Range(float min, float max) => min + (max - min) * Next();
}
