/*
 * Builds smooth noise from a shuffled table of the numbers 0 to 255. A point is split into a
 * lattice cell and a fraction; the table turns the cell's corners into hashes, Gradient turns each
 * hash into a slope times the offset from its corner, and Fade weighs the corners against each
 * other. The fractal methods sum such samples at ever finer detail. The constructor fills the
 * table and later calls only read it, so an instance repeats its value for the same point.
 */
namespace Gauntlore.Client.Presentation;

/// <summary>Gradient noise from about -1 to 1 over a table of its own, shuffled by the world's generator.</summary>
public sealed class PerlinNoise
{
    private const int B = 256;

    /// <summary>
    /// Holds the 256 entries twice, so that a cell (up to 255), a corner step of 1 and an entry (up
    /// to 255) add up to 511 at most and need no wrapping.
    /// </summary>
    private readonly int[] m_perm = new int[B * 2];
    private Pixels? m_permTex;

    /// <summary>A grey picture that code can paint.</summary>
    public sealed class Pixels : Texture
    {
        private byte[] rgba = [];

        /// <summary>
        /// Hands out the live buffer, which is empty until the first Paint.
        /// </summary>
        public override byte[] ReadPixels() => rgba;

        public void Paint(Func<int, int, float> greyAt)
        {
            rgba = new byte[Width * Height * 4];
            for (var i = 0; i < Width * Height; i++)
            {
                var grey = greyAt(i % Width, i / Width);
                BitConverter.TryWriteBytes(rgba.AsSpan(i * 4), new Color(grey, grey, grey).Packed);
            }
            Version++;
        }
    }

    /// <param name="seed">Not used: every instance draws a new table.</param>
    public PerlinNoise(int seed)
    {
        for (var i = 0; i < B; i++)
            m_perm[i] = i;
        for (var i = B - 1; i > 0; i--)
        {
            var other = LooksRng.Range(0, B);
            (m_perm[i], m_perm[other]) = (m_perm[other], m_perm[i]);
        }
        // Must follow the shuffle, or the two halves would disagree.
        Array.Copy(m_perm, 0, m_perm, B, B);
    }

    /// <summary>
    /// Gives 0 at a whole x: the fraction is 0 there, so the left slope yields 0 and the right one
    /// has no weight.
    /// </summary>
    public float Noise1D(float x)
    {
        var (cell, f) = Split(x);
        return 0.188f * float.Lerp(Gradient(m_perm[cell], f), Gradient(m_perm[cell + 1], f - 1), Fade(f));
    }

    public float Noise2D(float x, float y)
    {
        var ((cellX, fx), (cellY, fy)) = (Split(x), Split(y));
        return 0.507f * float.Lerp(Row(0), Row(1), Fade(fy));

        float Row(int j) => float.Lerp(Corner(0, j), Corner(1, j), Fade(fx));
        float Corner(int i, int j) => Gradient(m_perm[cellX + i + m_perm[cellY + j]], fx - i, fy - j);
    }

    public float Noise3D(float x, float y, float z)
    {
        var ((cellX, fx), (cellY, fy), (cellZ, fz)) = (Split(x), Split(y), Split(z));
        return 0.936f * float.Lerp(Plane(0), Plane(1), Fade(fz));

        float Plane(int k) => float.Lerp(Row(0, k), Row(1, k), Fade(fy));
        float Row(int j, int k) => float.Lerp(Corner(0, j, k), Corner(1, j, k), Fade(fx));
        float Corner(int i, int j, int k) =>
            Gradient(m_perm[cellX + i + m_perm[cellY + j + m_perm[cellZ + k]]], fx - i, fy - j, fz - k);
    }

    public float FractalNoise1D(float x, int octNum, float frq, float amp) =>
        Fractal(new(x, 0, 0), octNum, frq, amp, static (noise, p) => noise.Noise1D(p.X));

    public float FractalNoise2D(float x, float y, int octNum, float frq, float amp) =>
        Fractal(new(x, y, 0), octNum, frq, amp, static (noise, p) => noise.Noise2D(p.X, p.Y));

    public float FractalNoise3D(float x, float y, float z, int octNum, float frq, float amp) =>
        Fractal(new(x, y, z), octNum, frq, amp, static (noise, p) => noise.Noise3D(p.X, p.Y, p.Z));

    /// <summary>The table as a picture one pixel high.</summary>
    public Texture LoadPermTableIntoTexture()
    {
        m_permTex = new Pixels { Width = B, Height = 1 };
        m_permTex.Paint((x, _) => m_perm[x] / 255f);
        return m_permTex;
    }

    /// <summary>Fills a picture with fractal noise, mid-grey at 0.</summary>
    public void RenderIntoTexture(Pixels renderTex, int octNum, float frq, float amp) =>
        renderTex.Paint((x, y) => 0.5f + FractalNoise2D(x, y, octNum, frq, amp) / 2);

    /// <summary>
    /// Octave i samples at 2^i / frq and counts for amp / 2^i, so a larger frq stretches the
    /// pattern. Three octaves with amp 1 weigh 1, 0.5 and 0.25, so the sum can pass amp.
    /// </summary>
    private float Fractal(Vector3 point, int octaves, float frq, float amp, Func<PerlinNoise, Vector3, float> noise)
    {
        var (sum, gain) = (0f, 1f);
        for (var i = 0; i < octaves; i++, gain *= 2)
            sum += noise(this, point * gain / frq) * amp / gain;
        return sum;
    }

    /// <summary>
    /// The mask wraps negative cells too: -0.25 gives cell 255 and fraction 0.75. The noise
    /// therefore repeats every 256 units.
    /// </summary>
    private static (int Cell, float Fraction) Split(float x) => (Maths.FloorToInt(x) & (B - 1), x - MathF.Floor(x));

    /// <summary>
    /// Level at 0 and 1, so neighbouring cells join without a crease; 0.5 stays 0.5.
    /// </summary>
    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    private static float Signed(float value, int negative) => negative != 0 ? -value : value;

    /// <summary>
    /// The low three bits choose a slope from 1 to 8 and the fourth its sign: hash 11 gives -4x.
    /// </summary>
    private static float Gradient(int hash, float x) => Signed(((hash & 7) + 1) * x, hash & 8);

    private static float Gradient(int hash, float x, float y)
    {
        var (u, v) = (hash & 4) != 0 ? (y, x) : (x, y);
        return Signed(u, hash & 1) + Signed(2 * v, hash & 2);
    }

    /// <summary>
    /// Sums two of the three offsets, each with its own sign: hash 5 gives z - x.
    /// </summary>
    private static float Gradient(int hash, float x, float y, float z)
    {
        var edge = hash & 15;
        var v =
            edge < 4 ? y
            : edge is 12 or 14 ? x
            : z;
        return Signed(edge < 8 ? x : y, edge & 1) + Signed(v, edge & 2);
    }
}
