using System.Numerics;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Raylib.Rendering;

namespace FrontlineStrike.Game.Tests.Window;

public class CoordinateMirrorTests
{
    [Fact]
    public void Engine_right_and_forward_become_raylib_right_and_minus_z()
    {
        Assert.Equal(new Vector3(2, 3, -5), CoordinateMirror.ToRaylib(new Vector3(2, 3, 5)));
    }

    [Fact]
    public void A_mirrored_world_matrix_moves_mirrored_points_to_the_mirrored_result()
    {
        // Any pose: rotate, scale, move. Mirroring after transforming must equal transforming the mirror.
        var world = Matrix4x4.CreateScale(1, 2, 3) * Matrix4x4.CreateFromQuaternion(Rotation.Euler(20, 70, -10)) * Matrix4x4.CreateTranslation(4, -1, 9);
        var mirrored = CoordinateMirror.ToRaylib(world);
        foreach (var p in new[] { Vector3.Zero, new Vector3(1, 0, 0), new Vector3(0.3f, -2, 5) })
        {
            var expected = CoordinateMirror.ToRaylib(Vector3.Transform(p, world));
            var actual = Vector3.Transform(CoordinateMirror.ToRaylib(p), mirrored);
            Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{p}: {actual} vs {expected}");
        }
        // Raylib takes column vectors: translation sits in the fourth column.
        var api = CoordinateMirror.ToRaylibApi(world);
        Assert.Equal(new Vector3(4, -1, -9), new Vector3(api.M14, api.M24, api.M34));
    }

    [Fact]
    public void Mirroring_flips_handedness_so_the_upload_must_reverse_winding()
    {
        // An engine front face (Cross(b - a, c - a) outward) is a back face once mirrored.
        Vector3 a = new(0, 0, 0), b = new(0, 1, 0), c = new(1, 0, 0);
        var outward = Vector3.Cross(b - a, c - a);
        var mirroredFace = Vector3.Cross(CoordinateMirror.ToRaylib(b) - CoordinateMirror.ToRaylib(a), CoordinateMirror.ToRaylib(c) - CoordinateMirror.ToRaylib(a));
        Assert.True(Vector3.Dot(mirroredFace, CoordinateMirror.ToRaylib(outward)) < 0);
    }
}
