namespace FrontlineStrike.Content.Maps;

/// <summary>Smooth value noise on the ground plane, for colour patches and dune heights; the same seed gives the same map.</summary>
public static class MapNoise
{
    /// <summary>Noise in [0, 1] varying over about one unit of <paramref name="x"/> and <paramref name="z"/>.</summary>
    public static float Value(float x, float z, int seed)
    {
        int ix = (int)MathF.Floor(x), iz = (int)MathF.Floor(z);
        float fx = x - ix, fz = z - iz;
        fx = fx * fx * (3f - 2f * fx);
        fz = fz * fz * (3f - 2f * fz);
        float a = Hash(ix, iz, seed), b = Hash(ix + 1, iz, seed), c = Hash(ix, iz + 1, seed), d = Hash(ix + 1, iz + 1, seed);
        return a + (b - a) * fx + (c - a) * fz + (a - b - c + d) * fx * fz;
    }

    /// <summary>Two octaves of <see cref="Value"/> at <paramref name="scale"/> metres, in [0, 1].</summary>
    public static float Patches(float x, float z, float scale, int seed) =>
        0.65f * Value(x / scale, z / scale, seed) + 0.35f * Value(x / (scale * 0.37f), z / (scale * 0.37f), seed + 17);

    private static float Hash(int x, int z, int seed)
    {
        unchecked
        {
            uint h = (uint)(x * 374761393 + z * 668265263 + seed * 982451653);
            h = (h ^ (h >> 13)) * 1274126177u;
            return ((h ^ (h >> 16)) & 0xFFFFFF) / 16777215f;
        }
    }
}
