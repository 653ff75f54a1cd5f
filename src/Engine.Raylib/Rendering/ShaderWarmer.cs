/*
 * Readies the lit shader's GPU state variants by issuing draws that cover no pixels. Run builds
 * its mesh on the first call and keeps it, sets up a small 3D view, sends three draws through a
 * MeshPass of its own and one quad through rlgl's batch, then puts the matrices and render states
 * back for 2D drawing. It needs an open window, and Dispose must come while that window still
 * exists.
 */
using System.Numerics;
using FrontlineStrike.Engine.Rendering;
using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;
using RlMatrixMode = Raylib_cs.MatrixMode;
using RlMesh = Raylib_cs.Mesh;

namespace FrontlineStrike.Engine.Raylib.Rendering;

/// <summary>
/// Draws a triangle of no area in each of the states the scene passes use (lit and flat,
/// opaque and blended, the background without blending), so a software GL compiles its shader
/// variants while a screen without 3D shows (the start-up screen) rather than in the first
/// frame of the first 3D scene.
/// </summary>
internal sealed class ShaderWarmer : IDisposable
{
    private RlMesh mesh;

    public unsafe void Run(LitShader shader, int width, int height)
    {
        // A zero vertex count means nothing is uploaded yet, so later runs reuse the mesh.
        if (mesh.VertexCount == 0)
        {
            // The arrays come from raylib's allocator because UnloadMesh frees them with it.
            mesh = new RlMesh
            {
                VertexCount = 3,
                TriangleCount = 1,
                Vertices = (float*)Rl.MemAlloc(9 * sizeof(float)),
                Normals = (float*)Rl.MemAlloc(9 * sizeof(float)),
                TexCoords = (float*)Rl.MemAlloc(6 * sizeof(float)),
                Colors = (byte*)Rl.MemAlloc(12),
                Indices = (ushort*)Rl.MemAlloc(3 * sizeof(ushort)),
            };
            // Indices 1, 4 and 7 get 1, making each normal (0, 1, 0): the shader normalizes it,
            // which a zero vector would not survive.
            for (int i = 0; i < 9; i++) { mesh.Vertices[i] = 0f; mesh.Normals[i] = i % 3 == 1 ? 1f : 0f; }
            for (int i = 0; i < 6; i++) mesh.TexCoords[i] = 0f;
            for (int i = 0; i < 12; i++) mesh.Colors[i] = 255;
            for (int i = 0; i < 3; i++) mesh.Indices[i] = (ushort)i;
            Rl.UploadMesh(ref mesh, false);
        }
        // Flushes shapes already queued, which would otherwise be drawn with the matrices set
        // below.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(RlMatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.Frustum(-0.1, 0.1, -0.1, 0.1, 0.1, 100);
        Rlgl.MatrixMode(RlMatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.EnableDepthTest();
        var pass = new MeshPass();
        // Begin copies the current matrices, so the view must be set before it.
        pass.Begin(shader);
        var white = Rlgl.GetTextureIdDefault();
        pass.Draw(new MeshDraw(mesh, Matrix4x4.Identity, new Color32(255, 255, 255), white, true, Color.Black, false, false));
        pass.Draw(new MeshDraw(mesh, Matrix4x4.Identity, new Color32(255, 255, 255), white, false, Color.Black, true, true));
        Rlgl.DisableDepthMask();
        pass.Draw(new MeshDraw(mesh, Matrix4x4.Identity, new Color32(255, 255, 255, 128), white, true, Color.Black, false, false));
        Rlgl.EnableDepthMask();
        pass.End();
        Rlgl.EnableDepthTest();
        Rlgl.DisableColorBlend();
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(white);
        Rlgl.Begin(7);
        for (int i = 0; i < 4; i++) { Rlgl.Color4ub(0, 0, 0, 255); Rlgl.TexCoord2f(0, 0); Rlgl.Vertex3f(0, 0, -1); }
        Rlgl.End();
        // The quad is only queued until this flush, so it must come before blending and depth
        // writes are turned back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
        Rlgl.MatrixMode(RlMatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(RlMatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    public void Dispose()
    {
        if (mesh.VertexCount > 0) Rl.UnloadMesh(mesh);
        // Clearing the count makes a second Dispose harmless.
        mesh = default;
    }
}
