/*
 * Places a local-space box in the world as a centre, a rotation and half extents, and answers ray,
 * distance, bounds and overlap queries against it. UpdateWorldShape writes those world values and
 * the queries read only them, so an edit to center or size has no effect until the next refresh.
 * Ray and distance queries first turn their input into the box's own axes, where it is
 * axis-aligned around the origin, then turn the normal back to world space.
 */
using System.Numerics;

namespace FrontlineStrike.Engine.Physics;

/// <summary>A box of <see cref="size"/> around <see cref="center"/> in the object's local space (rotated and scaled with it).</summary>
public class BoxCollider : Collider
{
    public Vector3 center;
    public Vector3 size = Vector3.One;

    /// <summary>
    /// Copies taken at the last refresh; ShapeChanged compares the public fields with them.
    /// </summary>
    private Vector3 cachedCenter, cachedSize;
    private Quaternion inverseRotation = Quaternion.Identity;

    /// <summary>World centre (last refresh).</summary>
    public Vector3 WorldCenter { get; private set; }
    /// <summary>World orientation (last refresh).</summary>
    public Quaternion WorldRotation { get; private set; } = Quaternion.Identity;
    /// <summary>Half the world size along the box's own axes (last refresh).</summary>
    public Vector3 WorldHalfExtents { get; private set; }

    private protected override void UpdateWorldShape()
    {
        cachedCenter = center; cachedSize = size;
        WorldCenter = Transform.TransformPoint(center);
        WorldRotation = Transform.Rotation;
        inverseRotation = Quaternion.Inverse(WorldRotation);
        // Abs keeps the extents non-negative under a mirrored scale: size 2 at scale -3 gives 3.
        // The slab, distance and overlap tests rely on that.
        WorldHalfExtents = Vector3.Abs(size * Transform.LossyScale) * 0.5f;
    }

    private protected override bool ShapeChanged() => center != cachedCenter || size != cachedSize;

    private protected override Aabb ComputeBounds()
    {
        var m = Matrix4x4.CreateFromQuaternion(WorldRotation);
        var h = WorldHalfExtents;
        // Row i of the matrix is local axis i in world space, so each sum adds the reach of all
        // three axes along one world axis. Half extents (2, 1, 1) turned 45 degrees about Y reach
        // 0.707 * 2 + 0.707 * 1 = 2.12 along X.
        var e = new Vector3(
            MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
            MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
            MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
        return Aabb.FromCenter(WorldCenter, e);
    }

    private Vector3 ToLocal(Vector3 p) => Vector3.Transform(p - WorldCenter, inverseRotation);

    internal override bool RaycastShape(Vector3 origin, Vector3 dir, float maxT, out float t, out Vector3 normal)
    {
        t = 0f; normal = default;
        var o = ToLocal(origin);
        // Rotation keeps lengths, so a t found in local space also holds along the world ray.
        var d = Vector3.Transform(dir, inverseRotation);
        var h = WorldHalfExtents;
        // A ray that starts inside or on the surface reports no hit.
        if (MathF.Abs(o.X) <= h.X && MathF.Abs(o.Y) <= h.Y && MathF.Abs(o.Z) <= h.Z) return false;
        float enter = 0f, exit = maxT;
        int axis = -1;
        for (int i = 0; i < 3; i++)
        {
            float oi = o[i], di = d[i], hi = h[i];
            // A ray parallel to this pair of faces never crosses them: it misses if it starts
            // outside them, otherwise they set no limit. This also avoids dividing by zero.
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            float inv = 1f / di;
            float t1 = (-hi - oi) * inv, t2 = (hi - oi) * inv;
            if (t1 > t2) (t1, t2) = (t2, t1);
            // The last slab entered is the face that is hit. With half extent 1, origin -3 and
            // direction 1 on X, t1 is 2 and t2 is 4, so the ray enters at 2 through the -X face.
            if (t1 > enter) { enter = t1; axis = i; }
            if (t2 < exit) exit = t2;
            if (enter > exit) return false;
        }
        if (axis < 0) return false;
        var ln = Vector3.Zero;
        ln[axis] = d[axis] > 0f ? -1f : 1f;
        t = enter;
        normal = Vector3.Transform(ln, WorldRotation);
        return true;
    }

    internal override float SignedDistance(Vector3 p, out Vector3 normal)
    {
        var lp = ToLocal(p);
        var h = WorldHalfExtents;
        // Per axis, how far the point lies beyond the face; negative between the two faces.
        var q = Vector3.Abs(lp) - h;
        var outside = Vector3.Max(q, Vector3.Zero);
        float outLen = outside.Length();
        Vector3 ln;
        float d;
        if (outLen > 0f)
        {
            // With half extents 1, the point (4, -5, 0) gives outside (3, 4, 0), distance 5 and
            // normal (0.6, -0.8, 0).
            ln = new Vector3(MathF.CopySign(outside.X, lp.X), MathF.CopySign(outside.Y, lp.Y), MathF.CopySign(outside.Z, lp.Z)) / outLen;
            d = outLen;
        }
        else
        {
            // Inside: the nearest face decides.
            int axis = q.X > q.Y ? (q.X > q.Z ? 0 : 2) : (q.Y > q.Z ? 1 : 2);
            ln = Vector3.Zero;
            // The >= gives a point at the exact centre a unit normal too.
            ln[axis] = lp[axis] >= 0f ? 1f : -1f;
            d = q[axis];
        }
        normal = Vector3.Transform(ln, WorldRotation);
        return d;
    }

    internal override void GetCore(out Vector3 a, out Vector3 b, out float r)
    {
        // A moving box stands in as a capsule along its longest axis, as wide as its middle axis.
        var h = WorldHalfExtents;
        int longest = h.X >= h.Y ? (h.X >= h.Z ? 0 : 2) : (h.Y >= h.Z ? 1 : 2);
        float sum = h.X + h.Y + h.Z;
        float min = MathF.Min(h.X, MathF.Min(h.Y, h.Z));
        // Taking the longest and shortest from the sum leaves the middle extent: (3, 1, 2) gives r
        // = 2 and a segment reaching 1 each way, so the tips still end at 3. A cube becomes a
        // sphere.
        r = sum - h[longest] - min;
        var axis = Vector3.Zero;
        axis[longest] = 1f;
        var dir = Vector3.Transform(axis, WorldRotation) * MathF.Max(0f, h[longest] - r);
        a = WorldCenter - dir;
        b = WorldCenter + dir;
    }

    internal override bool CoreIsExact => false;

    /// <summary>Whether two boxes overlap (separating-axis test).</summary>
    internal static bool Overlap(BoxCollider a, BoxCollider b)
    {
        Span<Vector3> ax = stackalloc Vector3[3];
        Span<Vector3> bx = stackalloc Vector3[3];
        for (int i = 0; i < 3; i++)
        {
            var u = Vector3.Zero; u[i] = 1f;
            ax[i] = Vector3.Transform(u, a.WorldRotation);
            bx[i] = Vector3.Transform(u, b.WorldRotation);
        }
        var t = b.WorldCenter - a.WorldCenter;
        for (int i = 0; i < 3; i++)
            if (Separated(ax[i], t, a, b, ax, bx)) return false;
        for (int i = 0; i < 3; i++)
            if (Separated(bx[i], t, a, b, ax, bx)) return false;
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                // Nearly parallel edges give a cross product that is mostly rounding noise and
                // could show a false gap, so they are skipped.
                var l = Vector3.Cross(ax[i], bx[j]);
                if (l.LengthSquared() > 1e-10f && Separated(l, t, a, b, ax, bx)) return false;
            }
        return true;
    }

    /// <summary>
    /// Compares the distance between centres along l with the two boxes' summed reach. l need not
    /// be unit length, since both sides scale with it. The strict &gt; makes boxes that just touch
    /// count as overlapping.
    /// </summary>
    private static bool Separated(Vector3 l, Vector3 t, BoxCollider a, BoxCollider b, Span<Vector3> ax, Span<Vector3> bx)
    {
        float ra = 0f, rb = 0f;
        for (int i = 0; i < 3; i++)
        {
            ra += a.WorldHalfExtents[i] * MathF.Abs(Vector3.Dot(ax[i], l));
            rb += b.WorldHalfExtents[i] * MathF.Abs(Vector3.Dot(bx[i], l));
        }
        return MathF.Abs(Vector3.Dot(t, l)) > ra + rb;
    }
}
