/*
 * Checks the camera's projections, the choice of the main camera and the visibility tests for
 * spheres and boxes. Each test starts a HeadlessHost before it creates scene objects, and most get
 * their camera from MakeCamera with a 60° vertical field of view. Expected values come from plain
 * trigonometry or from turning a point into view space and back. The screen is taken as 1280 ×
 * 720, with its centre at (640, 360).
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Engine.Tests.Rendering;

public class CameraMathsTests
{
    private static Camera MakeCamera(Vector3 position, Vector3 euler, float fov = 60f)
    {
        var o = new SceneObject("Cam");
        o.Transform.Position = position;
        o.Transform.Rotation = Rotation.Euler(euler.X, euler.Y, euler.Z);
        return o.AddComponent<Camera>(c => c.fieldOfView = fov);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 3f, -2f, 10f)]
    [InlineData(30f, 45f, 0f, 1f, 5f, 2f)]
    [InlineData(-20f, 200f, 15f, -4f, 0.5f, -7f)]
    public void Viewport_round_trip_returns_the_world_point(float rx, float ry, float rz, float px, float py, float pz)
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera(new Vector3(1, 2, -3), new Vector3(rx, ry, rz));
        var p = new Vector3(px, py, pz);
        var v = cam.WorldToViewportPoint(p);
        var back = cam.ViewportToWorldPoint(v);
        Assert.True(Vector3.Distance(p, back) < 1e-3f, $"{p} came back as {back}");
        // The ray through that viewport point passes through the point too.
        var ray = cam.ViewportPointToRay(v);
        // The ray starts on the near plane, so only a point beyond that plane lies ahead of its
        // origin. For a nearer point the direction from the origin to it would be reversed or
        // undefined.
        if (v.Z > cam.nearClipPlane)
        {
            var toPoint = Vector3.Normalize(p - ray.Origin);
            // A dot product of 0.9999 between unit vectors allows an angle of about 0.8°.
            Assert.True(Vector3.Dot(toPoint, ray.Direction) > 0.9999f);
        }
    }

    [Fact]
    public void Viewport_axes_run_from_the_bottom_left_and_screen_from_the_top_left()
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        var centre = cam.WorldToViewportPoint(new Vector3(0, 0, 5));
        Assert.Equal(0.5f, centre.X, 4);
        Assert.Equal(0.5f, centre.Y, 4);
        // The third viewport component is the distance along forward in world units, not a value
        // squeezed into 0 to 1; ViewportToWorldPoint needs it to find the point again.
        Assert.Equal(5f, centre.Z, 4);

        var upRight = cam.WorldToViewportPoint(new Vector3(1, 1, 5));
        Assert.True(upRight.X > 0.5f && upRight.Y > 0.5f);
        var screen = cam.WorldToScreenPoint(new Vector3(1, 1, 5));
        // Up is a larger Y in the viewport but a smaller Y on the screen, so the same point must
        // land right of 640 and above 360.
        Assert.True(screen.X > 640 && screen.Y < 360, $"screen point {screen}");

        // The top edge of the view is exactly half the field of view above forward.
        float y = MathF.Tan(30f * MathF.PI / 180f) * 5f;
        Assert.Equal(1f, cam.WorldToViewportPoint(new Vector3(0, y, 5)).Y, 4);
        Assert.True(cam.WorldToViewportPoint(new Vector3(0, 0, -5)).Z < 0, "behind the camera has negative depth");
    }

    [Fact]
    public void Ray_through_the_screen_centre_goes_along_forward()
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera(new Vector3(4, 1, 2), new Vector3(25, -60, 0));
        var ray = cam.ScreenPointToRay(new Vector2(640, 360));
        Assert.True(Vector3.Dot(ray.Direction, cam.Transform.Forward) > 0.99999f);
        // Rays begin on the near plane rather than at the eye, and at the screen centre that
        // offset is exactly nearClipPlane.
        Assert.Equal(cam.nearClipPlane, Vector3.Distance(ray.Origin, cam.Transform.Position), 4);

        // The top-left pixel's ray leans left and up of forward.
        var corner = cam.ScreenPointToRay(Vector2.Zero);
        Assert.True(Vector3.Dot(corner.Direction, cam.Transform.Right) < 0);
        Assert.True(Vector3.Dot(corner.Direction, cam.Transform.Up) > 0);
    }

    [Fact]
    public void Main_camera_prefers_the_tagged_enabled_one()
    {
        using var host = new HeadlessHost();
        Camera? first = null, tagged = null;
        host.Build(_ =>
        {
            // The untagged camera is created first, so the tag has to win over creation order.
            first = new SceneObject("A").AddComponent<Camera>();
            var t = new SceneObject("B") { Tag = Camera.MainCameraTag };
            tagged = t.AddComponent<Camera>();
        });
        Assert.Same(tagged, Camera.main);
        // Disabling the tagged camera makes the lookup fall back to an untagged one. Deactivating
        // that one's object rules it out too, which leaves null.
        tagged!.Enabled = false;
        Assert.Same(first, Camera.main);
        first!.SceneObject.SetActive(false);
        Assert.Null(Camera.main);
    }

    /// <summary>
    /// At depth 10 the view reaches 10 × tan 30° ≈ 5.77 up and, at 16:9, about 10.26 sideways. A
    /// centre at x = 11 is then about 0.52 from the slanted side plane, less than its radius of 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]     // straight ahead
    [InlineData(0f, 0f, -10f, 0.5f, false)]   // behind
    [InlineData(0f, 0f, 2000f, 1f, false)]    // past the far plane
    [InlineData(40f, 0f, 10f, 1f, false)]     // far off to the right
    [InlineData(0f, -40f, 10f, 1f, false)]    // far below
    [InlineData(0f, 0f, -0.5f, 1f, true)]     // straddles the eye
    [InlineData(11f, 0f, 10f, 1f, true)]      // centre just past the side, but its radius reaches in
    public void Sphere_visibility(float x, float y, float z, float radius, bool visible)
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero);
        Assert.Equal(visible, cam.SphereVisible(new Vector3(x, y, z), radius));
    }

    /// <summary>
    /// The strip spans z from 10 to 30, where the view reaches at most 17.3 down, yet its bounding
    /// sphere has a radius of about 51. The floor spans z from -5 to 1, so its centre is behind the
    /// eye while its front edge is ahead.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 10f, 1f, 1f, 1f, true)]          // ahead
    [InlineData(0f, 0f, 0f, -10f, 1f, 1f, 1f, false)]        // behind
    [InlineData(0f, 0f, -40f, 20f, 50f, 0.1f, 10f, false)]   // a wide strip far below: its sphere reaches in, the box does not
    [InlineData(0f, 0f, 0f, -2f, 100f, 0.1f, 3f, true)]      // a long floor under the eye
    [InlineData(0f, 0f, 0f, 1200f, 5f, 5f, 5f, false)]       // past the far plane
    [InlineData(90f, 10f, 0f, 0f, 1f, 1f, 1f, true)]         // turned right: ahead is +X
    [InlineData(90f, 0f, 0f, 10f, 1f, 1f, 1f, false)]        // turned right: +Z is off to the left
    public void Box_visibility(float yaw, float x, float y, float z, float ex, float ey, float ez, bool visible)
    {
        using var host = new HeadlessHost();
        var cam = MakeCamera(Vector3.Zero, new Vector3(0, yaw, 0));
        var centre = new Vector3(x, y, z);
        var extents = new Vector3(ex, ey, ez);
        Assert.Equal(visible, cam.BoundsVisible(new Bounds(centre - extents, centre + extents)));
    }
}
