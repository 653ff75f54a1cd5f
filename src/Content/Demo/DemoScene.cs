/*
 * Puts together a whole scene in code, with no assets loaded: Register hands Build to the scene
 * registry, which runs it for this scene. Build sets the ambient light and shared materials,
 * places the fixed scenery through Static, and then makes the water, fountain, lamp, sun and
 * camera by hand. Static marks its renderers as static, so anything that moves must be made the
 * other way. The crates come from a random generator with a fixed seed, so the courtyard looks the
 * same on each run.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Demo;

/// <summary>
/// A small lit courtyard: walls and crates of boxes under a sky gradient with fog, a particle
/// fountain in the middle and a slowly orbiting camera. The start scene until the game's own
/// scenes exist, and the window smoke test's subject.
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";
    public const int BuildIndex = FrontlineStrike.Game.Data.SceneNames.DemoIndex;

    public static void Register() => Scenes.Register(Name, BuildIndex, Build);

    public static void Build(Scene scene)
    {
        RenderSettings.AmbientColor = new Color(0.42f, 0.44f, 0.5f);
        var cube = MeshFactory.Cube();
        var stone = new Material(new Color(0.72f, 0.68f, 0.6f)) { name = "Stone" };
        var darkStone = new Material(new Color(0.45f, 0.42f, 0.4f)) { name = "Dark stone" };
        var crate = new Material(new Color(0.62f, 0.44f, 0.25f)) { name = "Crate", texture = PlankTexture() };
        var grass = new Material(new Color(0.36f, 0.5f, 0.28f)) { name = "Ground" };
        var water = new Material(new Color(0.3f, 0.55f, 0.85f, 0.6f)) { name = "Water", transparent = true };
        var glow = new Material(new Color(1f, 0.8f, 0.35f), lit: false) { name = "Lamp", emissive = new Color(0.3f, 0.2f, 0.05f) };

        Static("Ground", MeshFactory.Plane(80, 80, 8), grass, Vector3.Zero, Vector3.One);

        // Courtyard walls: rows of blocks with gaps for gates.
        for (int i = -9; i <= 9; i++)
        {
            // Leaves out -1, 0 and 1 on all four sides. The nearest blocks stand at ±4 and are 2
            // wide, so each gate is open from -3 to 3.
            if (Math.Abs(i) <= 1) continue;
            foreach (var (x, z) in new[] { (i * 2f, 18f), (i * 2f, -18f), (18f, i * 2f), (-18f, i * 2f) })
            {
                // Heights repeat as 3, 3.5 and 4. Adding 9 keeps the left side at zero or more,
                // since the remainder of a negative number is negative in C#: i = -9 gives 3, i =
                // -8 gives 3.5.
                float h = 3f + ((i + 9) % 3) * 0.5f;
                // Testing the lowest bit tells even from odd for negative numbers too. Placing the
                // centre at half the height stands the block on the ground.
                Static("Wall", cube, (i & 1) == 0 ? stone : darkStone, new Vector3(x, h / 2, z), new Vector3(2f, h, 2f));
            }
        }
        // Corner towers.
        foreach (var (x, z) in new[] { (18f, 18f), (-18f, 18f), (18f, -18f), (-18f, -18f) })
        {
            Static("Tower", MeshFactory.Cylinder(1.6f, 7f), darkStone, new Vector3(x, 3.5f, z), Vector3.One);
            // The tower ends at 7 and the cone is 2.5 high, so its centre at 7 + 1.25 = 8.25 sets
            // it right on top.
            Static("Tower top", MeshFactory.Cone(2.2f, 2.5f), stone, new Vector3(x, 8.25f, z), Vector3.One);
        }
        // Stacks of crates.
        var rng = new Random(7);
        // Ten stacks, 36 degrees apart on a circle of radius 11, with the first at z = 11. Each
        // draw from the generator shifts all later ones, so an extra call in this loop changes the
        // stacks that follow.
        for (int s = 0; s < 10; s++)
        {
            float a = s * 36f * MathF.PI / 180f;
            var basePos = new Vector3(MathF.Sin(a) * 11f, 0, MathF.Cos(a) * 11f);
            // Next(3) gives 0 to 2, so a stack has one to three crates.
            int high = 1 + rng.Next(3);
            for (int k = 0; k < high; k++)
            {
                // Crates shrink as they go up: 1.2, 1.05 and 0.9.
                var size = 1.2f - k * 0.15f;
                var o = Static("Crate", cube, crate, basePos + new Vector3(0, size / 2 + k * 1.1f, 0), new Vector3(size));
                // A turn of 0 to 89 degrees covers every whole-degree look of a square crate, as
                // it repeats after 90.
                o.Transform.Rotation = Rotation.Euler(0, rng.Next(90), 0);
            }
        }
        // Fountain: a basin, water and a jet of particles.
        Static("Basin", MeshFactory.Cylinder(3f, 0.8f, 32), stone, new Vector3(0, 0.4f, 0), Vector3.One);
        var pool = new SceneObject("Water");
        // The basin's top is at 0.8 and the water is 0.1 thick, so this centre rests it on the
        // basin; its smaller radius leaves a stone rim.
        pool.Transform.Position = new Vector3(0, 0.85f, 0);
        pool.AddComponent<MeshRenderer>(r => { r.mesh = MeshFactory.Cylinder(2.7f, 0.1f, 32); r.material = water; });
        var jet = new SceneObject("Fountain");
        jet.Transform.Position = new Vector3(0, 1f, 0);
        // Pitches the emitter's forward direction up, so the jet rises.
        jet.Transform.Rotation = Rotation.Euler(-90, 0, 0);
        jet.AddComponent<ParticleSystem>(p =>
        {
            p.startColor = new Color(0.75f, 0.88f, 1f, 0.85f);
            p.startSize = 0.28f;
            p.startSpeed = 7f;
            p.startLifetime = 1.6f;
            p.gravityModifier = 1f;
            p.emissionRate = 120f;
            p.spreadAngle = 12f;
            // The steady rate needs 1.6 seconds to build up to about 120 × 1.6 = 192 particles;
            // these 40 at time zero give the jet a body from the start.
            p.bursts.Add(new ParticleBurst(0f, 40));
        });

        // A lamp that turns, so something other than the camera moves.
        var lamp = new SceneObject("Lamp");
        lamp.Transform.Position = new Vector3(0, 4.2f, 0);
        lamp.AddComponent<MeshRenderer>(r => { r.mesh = MeshFactory.Sphere(0.45f); r.material = glow; });
        lamp.AddComponent<Spinner>();
        var ring = new SceneObject("Lamp ring");
        // Hung on the spinning lamp at a distance of 1.2, the ring circles it without a component
        // of its own.
        ring.Transform.SetParent(lamp.Transform, false);
        ring.Transform.LocalPosition = new Vector3(1.2f, 0, 0);
        ring.AddComponent<MeshRenderer>(r => { r.mesh = MeshFactory.Capsule(0.2f, 0.9f); r.material = crate; });

        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotation.Euler(50, -35, 0);
        sun.AddComponent<Light>(l => { l.color = new Color(1f, 0.95f, 0.85f); l.intensity = 0.9f; });

        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>(c =>
        {
            c.fieldOfView = 60f;
            c.farClipPlane = 300f;
            c.skyTop = new Color(0.22f, 0.42f, 0.78f);
            c.skyHorizon = new Color(0.8f, 0.85f, 0.9f);
            c.skyBottom = new Color(0.4f, 0.42f, 0.38f);
            c.fogMode = FogMode.Linear;
            // The same colour as skyHorizon, so that distant ground fades into the sky without an
            // edge; change both together.
            c.fogColor = new Color(0.8f, 0.85f, 0.9f);
            c.fogStart = 25f;
            c.fogEnd = 120f;
        });
        // No position or rotation is set for the camera above; that is left to this component.
        cam.AddComponent<OrbitingCamera>();
    }

    /// <summary>
    /// Returns the object so that a caller can still adjust it while building, as the crates do
    /// with their rotation.
    /// </summary>
    private static SceneObject Static(string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.Transform.LocalScale = scale;
        o.AddComponent<MeshRenderer>(r => { r.mesh = mesh; r.material = material; r.isStatic = true; });
        return o;
    }

    /// <summary>
    /// Draws planks 16 pixels high with dark seams between them and a dark frame around the
    /// picture.
    /// </summary>
    private static Texture PlankTexture()
    {
        var img = new PixelImage(64, 64);
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
            {
                bool seam = y % 16 == 0 || x < 3 || x > 60 || y > 60;
                // The grain stays between 215 - 11 = 204 and 215 + 22 - 11 = 226, so the cast to
                // byte cannot overflow. For x = 5, y = 1 the remainder is 15 and the value 219.
                byte v = (byte)(seam ? 120 : 215 + ((x * 7 + y * 3) % 23) - 11);
                img.Pixels[y * 64 + x] = new Color32(v, v, v);
            }
        // The pixels were written straight into the array, so the image has to be told that they
        // changed.
        img.MarkChanged();
        return new Texture(img) { Name = "Planks", Filter = TextureFilter.Point };
    }
}
