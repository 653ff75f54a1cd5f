using System.Numerics;
using FrontlineStrike.Engine.Rendering;
using Raymath = Raylib_cs.Raymath;
using Rlgl = Raylib_cs.Rlgl;
using ShaderUniformDataType = Raylib_cs.ShaderUniformDataType;

namespace FrontlineStrike.Engine.Raylib.Rendering;

/// <summary>
/// Draws meshes with the lit shader straight through rlgl. The shader and the view stay bound
/// for the whole pass, and each draw sets only what differs from the draw before: merged level
/// geometry (identity model, white) costs little more than binding its vertices. raylib's own
/// mesh drawing binds and unbinds everything on every call, which a software GL pays dearly for.
/// </summary>
public sealed class MeshPass
{
    private LitShader? shader;
    private Matrix4x4 view, projection, lastModel;
    private bool hasModel;
    private Color32 lastColour;
    private bool hasColour;
    private uint lastTexture;
    private bool culling;

    /// <summary>Draws issued since the pass began.</summary>
    public int Count { get; private set; }

    /// <summary>Vertices sent since the pass began.</summary>
    public long Vertices { get; private set; }

    /// <summary>
    /// Starts a pass with the view and projection rlgl holds now (set them first, as
    /// <see cref="SceneRenderer"/> does for a camera); frame uniforms are the caller's.
    /// </summary>
    public void Begin(LitShader lit)
    {
        Rlgl.DrawRenderBatchActive();
        shader = lit;
        view = Rlgl.GetMatrixModelview();
        projection = Rlgl.GetMatrixProjection();
        hasModel = hasColour = false;
        lastTexture = 0;
        culling = true;
        Count = 0;
        Vertices = 0;
        Rlgl.EnableShader(lit.Shader.Id);
        lit.BeginPass();
        Rlgl.ActiveTextureSlot(0);
    }

    public unsafe void Draw(in MeshDraw d)
    {
        var s = shader ?? throw new InvalidOperationException("Begin the pass before drawing");
        if (!hasModel || d.Model != lastModel)
        {
            var mvp = Raymath.MatrixMultiply(Raymath.MatrixMultiply(d.Model, view), projection);
            Rlgl.SetUniformMatrix(s.MvpLocation, mvp);
            Rlgl.SetUniformMatrix(s.ModelLocation, d.Model);
            Rlgl.SetUniformMatrix(s.NormalLocation, Raymath.MatrixTranspose(Raymath.MatrixInvert(d.Model)));
            lastModel = d.Model;
            hasModel = true;
        }
        if (!hasColour || d.Colour != lastColour)
        {
            var c = new Vector4(d.Colour.R / 255f, d.Colour.G / 255f, d.Colour.B / 255f, d.Colour.A / 255f);
            Rlgl.SetUniform(s.ColourLocation, &c, (int)ShaderUniformDataType.Vec4, 1);
            lastColour = d.Colour;
            hasColour = true;
        }
        if (d.Texture != lastTexture)
        {
            Rlgl.EnableTexture(d.Texture);
            lastTexture = d.Texture;
        }
        s.SetSurfaceInPass(d.Lit, d.Emissive, d.Textured, d.DoubleSided);
        if (d.DoubleSided == culling)
        {
            culling = !d.DoubleSided;
            if (culling) Rlgl.EnableBackfaceCulling();
            else Rlgl.DisableBackfaceCulling();
        }
        Rlgl.EnableVertexArray(d.Mesh.VaoId);
        Rlgl.DrawVertexArrayElements(0, d.Mesh.TriangleCount * 3, null);
        Count++;
        Vertices += d.Mesh.VertexCount;
    }

    /// <summary>Ends the pass, leaving rlgl as raylib's own drawing expects it.</summary>
    public void End()
    {
        if (shader is null) return;
        Rlgl.DisableVertexArray();
        if (!culling) Rlgl.EnableBackfaceCulling();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        shader = null;
    }
}
