using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Services;

namespace FrontlineStrike.Engine.Rendering;

/// <summary>
/// A perspective view from its object along the object's forward axis, over the whole screen.
/// Cameras draw in ascending <see cref="depth"/>. Viewport points run 0..1 from the bottom-left
/// corner; screen points are pixels from the top-left corner, like <see cref="Input.MousePosition"/>.
/// Scale of the camera's object does not affect the view.
/// </summary>
public sealed class Camera : Behaviour, UI.IWorldToViewport
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.1f;
    public float farClipPlane = 1000f;
    public float depth;

    public CameraClearFlags clearFlags = CameraClearFlags.Sky;
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f);
    public Color skyTop = new(0.25f, 0.45f, 0.8f);
    public Color skyHorizon = new(0.75f, 0.83f, 0.9f);
    public Color skyBottom = new(0.35f, 0.33f, 0.3f);
    /// <summary>The picture behind the scene with <see cref="CameraClearFlags.Texture"/>; shared, not copied.</summary>
    public Texture? backgroundTexture;

    public FogMode fogMode = FogMode.Off;
    public Color fogColor = new(0.75f, 0.8f, 0.85f);
    public float fogStart = 30f;
    public float fogEnd = 200f;
    public float fogDensity = 0.01f;

    /// <summary>
    /// The enabled camera tagged "MainCamera", else the first enabled camera; null when there is none.
    /// </summary>
    public static Camera? main
    {
        get
        {
            var cameras = World.Current.GetSystem<RenderRegistry>().Cameras;
            Camera? first = null;
            for (int i = 0; i < cameras.Count; i++)
            {
                var c = cameras[i];
                if (!c.IsActiveAndEnabled) continue;
                if (c.CompareTag(MainCameraTag)) return c;
                first ??= c;
            }
            return first;
        }
    }

    /// <summary>Width over height of the screen.</summary>
    public float Aspect => Screen.Width / (float)Screen.Height;

    /// <summary>
    /// (x, y) in 0..1 from the bottom-left of the view, z = distance in front of the camera
    /// along its forward axis (negative behind it).
    /// </summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        float tanY = TanHalfFov();
        float z = local.Z;
        // A point in the camera's plane has no projection; keep it finite and far off-screen.
        float w = MathF.Abs(z) < 1e-6f ? (z < 0 ? -1e-6f : 1e-6f) : z;
        return new Vector3(
            0.5f + 0.5f * local.X / (w * tanY * Aspect),
            0.5f + 0.5f * local.Y / (w * tanY),
            z);
    }

    /// <summary>Pixels from the top-left of the screen; z as in <see cref="WorldToViewportPoint"/>.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector3(v.X * Screen.Width, (1f - v.Y) * Screen.Height, v.Z);
    }

    /// <summary>Inverse of <see cref="WorldToViewportPoint"/>: the world point at (x, y) and distance z.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        float tanY = TanHalfFov();
        var local = new Vector3((viewport.X * 2f - 1f) * tanY * Aspect * viewport.Z, (viewport.Y * 2f - 1f) * tanY * viewport.Z, viewport.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>The ray from the near plane through a viewport point (z ignored).</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        float tanY = TanHalfFov();
        var local = new Vector3((viewport.X * 2f - 1f) * tanY * Aspect, (viewport.Y * 2f - 1f) * tanY, 1f);
        var dir = Vector3.Transform(local, Transform.Rotation);
        return new Ray(Transform.Position + dir * nearClipPlane, dir);
    }

    /// <summary>The ray through a screen pixel (top-left origin), e.g. <see cref="Input.MousePosition"/>.</summary>
    public Ray ScreenPointToRay(Vector2 screen) =>
        ViewportPointToRay(new Vector3(screen.X / Screen.Width, 1f - screen.Y / Screen.Height, 0f));

    public Ray ScreenPointToRay(Vector3 screen) => ScreenPointToRay(new Vector2(screen.X, screen.Y));

    /// <summary>
    /// False when a sphere lies wholly outside the view (behind, beyond the far plane or past
    /// a side); true when it may show. Renderers skip what this rules out.
    /// </summary>
    public bool SphereVisible(Vector3 center, float radius)
    {
        var local = Vector3.Transform(center - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        if (local.Z + radius < nearClipPlane || local.Z - radius > farClipPlane) return false;
        float tanY = TanHalfFov();
        float tanX = tanY * Aspect;
        // Side planes through the eye: distance = |x|·cos(a) − z·sin(a) with tan(a) the half-angle's tangent.
        float cx = 1f / MathF.Sqrt(1f + tanX * tanX), cy = 1f / MathF.Sqrt(1f + tanY * tanY);
        if (MathF.Abs(local.X) * cx - local.Z * tanX * cx > radius) return false;
        if (MathF.Abs(local.Y) * cy - local.Z * tanY * cy > radius) return false;
        return true;
    }

    /// <summary>
    /// False when a world-space box lies wholly outside the view; true when it may show. Tighter
    /// than <see cref="SphereVisible"/> for long flat boxes (merged level geometry).
    /// </summary>
    public bool BoundsVisible(in Bounds box)
    {
        var inverse = Quaternion.Inverse(Transform.Rotation);
        var c = Vector3.Transform(box.Center - Transform.Position, inverse);
        // The box's extent along each camera axis: the box seen from the camera, boxed again.
        var e = box.Extents;
        var m = Matrix4x4.CreateFromQuaternion(inverse);
        var r = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
        if (c.Z + r.Z < nearClipPlane || c.Z - r.Z > farClipPlane) return false;
        float tanY = TanHalfFov();
        float tanX = tanY * Aspect;
        float cx = 1f / MathF.Sqrt(1f + tanX * tanX), cy = 1f / MathF.Sqrt(1f + tanY * tanY);
        // Side plane normals (±cos a, 0, −sin a): distance of the centre against the box's reach along them.
        if ((MathF.Abs(c.X) - c.Z * tanX) * cx > (r.X + r.Z * tanX) * cx) return false;
        if ((MathF.Abs(c.Y) - c.Z * tanY) * cy > (r.Y + r.Z * tanY) * cy) return false;
        return true;
    }

    private float TanHalfFov() => MathF.Tan(Math.Clamp(fieldOfView, 1e-3f, 179f) * MathF.PI / 360f);

    protected internal override void OnActivate() => World.Current.GetSystem<RenderRegistry>().Cameras.Add(this);
    protected internal override void OnDeactivate() => World.Current.GetSystem<RenderRegistry>().Cameras.Remove(this);
}
