using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Weapons;

/// <summary>
/// Marks the rounds leave on hard surfaces: a dark chip with a lighter rim, laid flat on the
/// surface a hair off it, the oldest reused first; and the scorch a blast leaves on the floor.
/// </summary>
internal sealed class BulletMarks
{
    private static readonly Vector3 Parked = new(0f, -10000f, 0f);
    private static Mesh? quad;
    private static Material? chip, scorch;

    private readonly Transform[] holes;
    private readonly Transform[] scorches;
    private int nextHole, nextScorch;

    public BulletMarks(Transform parent, int holeCount, int scorchCount)
    {
        quad ??= MeshFactory.Plane(1f, 1f);
        chip ??= new Material(Color.White) { name = "Bullet hole", transparent = true, texture = Disc("Bullet hole", 0.1f, 0.12f, 0.9f) };
        scorch ??= new Material(Color.White) { name = "Scorch", transparent = true, texture = Disc("Scorch", 0.06f, 0.05f, 0.75f) };
        holes = Pool(parent, "Bullet Hole", chip, holeCount);
        scorches = Pool(parent, "Scorch", scorch, scorchCount);
    }

    /// <summary>A round struck a surface at <paramref name="point"/> facing <paramref name="normal"/>.</summary>
    public void Hole(Vector3 point, Vector3 normal)
    {
        var t = holes[nextHole];
        nextHole = (nextHole + 1) % holes.Length;
        Lay(t, point, normal, Rand.Range(0.06f, 0.09f));
    }

    /// <summary>A blast at <paramref name="point"/> of <paramref name="radius"/> scorched the floor under it.</summary>
    public void Scorch(Vector3 point, float radius)
    {
        var t = scorches[nextScorch];
        nextScorch = (nextScorch + 1) % scorches.Length;
        Lay(t, point, Vector3.UnitY, radius * 0.55f);
    }

    private static void Lay(Transform t, Vector3 point, Vector3 normal, float size)
    {
        if (normal.LengthSquared() < 1e-8f) normal = Vector3.UnitY;
        normal = Vector3.Normalize(normal);
        // The quad's face is +Y: turn it onto the normal, spun at random so no two look alike.
        var onto = Rotation.FromToRotation(Vector3.UnitY, normal);
        t.Rotation = onto * Rotation.Euler(0f, Rand.Range(0f, 360f), 0f);
        t.Position = point + normal * 0.012f;
        t.LocalScale = new Vector3(size, 1f, size);
    }

    private static Transform[] Pool(Transform parent, string name, Material material, int count)
    {
        var pool = new Transform[count];
        for (int i = 0; i < count; i++)
        {
            var o = new SceneObject(name, parent);
            o.AddComponent<MeshRenderer>(r => { r.mesh = quad; r.material = material; r.castShadows = false; });
            o.Transform.Position = Parked;
            pool[i] = o.Transform;
        }
        return pool;
    }

    /// <summary>A soft round mark: dark in the middle, a paler ring of chipped surface, clear outside.</summary>
    private static Texture Disc(string name, float dark, float rim, float opacity)
    {
        const int size = 32;
        var img = new PixelImage(size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                float a = Math.Clamp((1f - r) * 3f, 0f, 1f) * opacity;
                float shade = r < 0.45f ? dark : Mathf.Lerp(dark, 0.35f + rim, (r - 0.45f) / 0.55f);
                byte v = (byte)(Math.Clamp(shade, 0f, 1f) * 255f);
                img.Pixels[y * size + x] = new Color32(v, v, v, (byte)(a * 255f));
            }
        img.MarkChanged();
        return new Texture(img) { Name = name };
    }
}
