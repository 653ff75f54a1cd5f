using System.Numerics;
using FrontlineStrike.Engine.Rendering;
using Shader = Raylib_cs.Shader;
using ShaderUniformDataType = Raylib_cs.ShaderUniformDataType;
using Color = FrontlineStrike.Engine.Rendering.Color;
using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace FrontlineStrike.Engine.Raylib.Rendering;

/// <summary>
/// The lit shader every mesh is drawn with: one directional light, ambient blended from ground
/// to sky by the face's slope, emissive, vertex colour, an optional texture and distance fog.
/// Uniforms are set per frame (light, fog, eye) and per material (lit flag, emissive).
/// Lighting is worked out per vertex by default: the light has no highlight, so across a face
/// it changes only with the normal, and flat faces (most of a level) come out exactly as per
/// pixel while each pixel costs a multiply. <see cref="LightingMode.PerPixel"/> keeps the
/// per-pixel form for comparison.
/// </summary>
public sealed class LitShader : IDisposable
{
    private const string VertexHead = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 eyePosition;
        uniform int fogMode;
        uniform vec3 fogParams;
        out vec2 fragTexCoord;
        // Fog per vertex: faces are small against the fog distances, and it halves the pixel work.
        float fogKeep(vec3 worldPosition)
        {
            float dist = length(worldPosition - eyePosition);
            return fogMode == 0 ? 1.0
                : fogMode == 1 ? clamp((fogParams.y - dist) / max(fogParams.y - fogParams.x, 0.0001), 0.0, 1.0)
                : exp(-(fogParams.z * dist) * (fogParams.z * dist));
        }
        """;

    // Sky light from above, ground bounce from below: faces turned from the sun stay readable.
    private const string LightFunction = """

        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 groundAmbientColor;
        vec3 lightOn(vec3 n)
        {
            float diffuse = max(dot(n, -lightDirection), 0.0);
            return mix(groundAmbientColor, ambientColor * 1.25, 0.5 + 0.5 * n.y) + lightColor * diffuse;
        }
        """;

    private const string PixelVertexSource = VertexHead + """

        out float fragFogKeep;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            fragFogKeep = fogKeep(vec3(matModel * vec4(vertexPosition, 1.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string PixelFragmentSource = """
        #version 330
        in float fragFogKeep;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 emissiveColor;
        uniform int litSurface;
        uniform int textured;
        uniform vec3 fogColor;
        out vec4 finalColor;
        """ + LightFunction + """

        void main()
        {
            vec4 base = colDiffuse * fragColor;
            if (textured == 1) base *= texture(texture0, fragTexCoord);
            vec3 rgb = base.rgb;
            if (litSurface == 1)
            {
                vec3 n = normalize(fragNormal);
                if (!gl_FrontFacing) n = -n;
                rgb *= lightOn(n);
            }
            rgb += emissiveColor;
            finalColor = vec4(mix(fogColor, rgb, fragFogKeep), base.a);
        }
        """;

    // Everything but the texture is worked out at the vertex and handed over as one factor and
    // one term: the pixel then does a multiply and an add. A two-sided face is lit on the side
    // that looks at the eye.
    private const string VertexLitVertexSource = VertexHead + LightFunction + """

        uniform vec4 colDiffuse;
        uniform vec3 emissiveColor;
        uniform vec3 fogColor;
        uniform int litSurface;
        uniform int twoSided;
        out vec4 fragMul;
        out vec3 fragAdd;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            vec3 worldPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            float keep = fogKeep(worldPosition);
            vec4 base = colDiffuse * vertexColor;
            vec3 light = vec3(1.0);
            if (litSurface == 1)
            {
                vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
                if (twoSided == 1 && dot(n, eyePosition - worldPosition) < 0.0) n = -n;
                light = lightOn(n);
            }
            fragMul = vec4(base.rgb * light * keep, base.a);
            fragAdd = emissiveColor * keep + fogColor * (1.0 - keep);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string VertexLitFragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragMul;
        in vec3 fragAdd;
        uniform sampler2D texture0;
        uniform int textured;
        out vec4 finalColor;
        void main()
        {
            vec4 t = textured == 1 ? texture(texture0, fragTexCoord) : vec4(1.0);
            finalColor = vec4(t.rgb * fragMul.rgb + fragAdd, t.a * fragMul.a);
        }
        """;

    private readonly int textureSampler;
    private readonly int twoSided;
    private readonly int lightDirection, lightColor, ambientColor, groundAmbientColor, emissiveColor, litSurface, textured, eyePosition, fogMode, fogColor, fogParams;

    public Shader Shader { get; }

    internal int MvpLocation { get; }
    internal int ModelLocation { get; }
    internal int NormalLocation { get; }
    internal int ColourLocation { get; }

    // The surface uniforms as last set, so a pass sets only what changes.
    private bool surfaceKnown, lastLit, lastTextured, lastTwoSided;
    private Color lastEmissive;

    public LightingMode Mode { get; }

    public LitShader(LightingMode mode = LightingMode.PerVertex)
    {
        Mode = mode;
        Shader = mode == LightingMode.PerPixel
            ? Rl.LoadShaderFromMemory(PixelVertexSource, PixelFragmentSource)
            : Rl.LoadShaderFromMemory(VertexLitVertexSource, VertexLitFragmentSource);
        lightDirection = Rl.GetShaderLocation(Shader, "lightDirection");
        lightColor = Rl.GetShaderLocation(Shader, "lightColor");
        ambientColor = Rl.GetShaderLocation(Shader, "ambientColor");
        groundAmbientColor = Rl.GetShaderLocation(Shader, "groundAmbientColor");
        emissiveColor = Rl.GetShaderLocation(Shader, "emissiveColor");
        litSurface = Rl.GetShaderLocation(Shader, "litSurface");
        textured = Rl.GetShaderLocation(Shader, "textured");
        eyePosition = Rl.GetShaderLocation(Shader, "eyePosition");
        fogMode = Rl.GetShaderLocation(Shader, "fogMode");
        fogColor = Rl.GetShaderLocation(Shader, "fogColor");
        fogParams = Rl.GetShaderLocation(Shader, "fogParams");
        MvpLocation = Rl.GetShaderLocation(Shader, "mvp");
        ModelLocation = Rl.GetShaderLocation(Shader, "matModel");
        NormalLocation = Rl.GetShaderLocation(Shader, "matNormal");
        ColourLocation = Rl.GetShaderLocation(Shader, "colDiffuse");
        textureSampler = Rl.GetShaderLocation(Shader, "texture0");
        twoSided = Rl.GetShaderLocation(Shader, "twoSided");
    }

    /// <summary>
    /// Light, ambient, fog and eye for this camera's pass; all vectors in raylib space.
    /// <paramref name="groundAmbient"/> lights faces turned down (three quarters of
    /// <paramref name="ambient"/> when null), as <see cref="RenderSettings.AmbientFor"/>.
    /// </summary>
    public void SetFrame(Vector3 lightDir, Color light, Color ambient, Vector3 eye, FogMode mode, Color fog, Vector3 fogStartEndDensity, Color? groundAmbient = null)
    {
        Rl.SetShaderValue(Shader, groundAmbientColor, Rgb(groundAmbient ?? ambient * 0.75f), ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, lightDirection, lightDir, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, lightColor, Rgb(light), ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, ambientColor, Rgb(ambient), ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, eyePosition, eye, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, fogMode, (int)mode, ShaderUniformDataType.Int);
        Rl.SetShaderValue(Shader, fogColor, Rgb(fog), ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, fogParams, fogStartEndDensity, ShaderUniformDataType.Vec3);
    }

    /// <summary>The surface flags of the next draws; the shader need not be bound.</summary>
    public void SetSurface(bool lit, Color emissive, bool hasTexture = false, bool doubleSided = false)
    {
        Rl.SetShaderValue(Shader, textured, hasTexture ? 1 : 0, ShaderUniformDataType.Int);
        Rl.SetShaderValue(Shader, litSurface, lit ? 1 : 0, ShaderUniformDataType.Int);
        Rl.SetShaderValue(Shader, emissiveColor, Rgb(emissive), ShaderUniformDataType.Vec3);
        if (twoSided >= 0) Rl.SetShaderValue(Shader, twoSided, doubleSided ? 1 : 0, ShaderUniformDataType.Int);
        (surfaceKnown, lastLit, lastTextured, lastEmissive, lastTwoSided) = (true, lit, hasTexture, emissive, doubleSided);
    }

    /// <summary>Called by a pass once the shader is bound: textures come from slot 0.</summary>
    internal unsafe void BeginPass()
    {
        int slot = 0;
        Rlgl.SetUniform(textureSampler, &slot, (int)ShaderUniformDataType.Int, 1);
    }

    /// <summary>As <see cref="SetSurface"/> with the shader bound, setting only what changed.</summary>
    internal unsafe void SetSurfaceInPass(bool lit, Color emissive, bool hasTexture, bool doubleSided)
    {
        if (surfaceKnown && lit == lastLit && hasTexture == lastTextured && emissive == lastEmissive && doubleSided == lastTwoSided) return;
        int l = lit ? 1 : 0, t = hasTexture ? 1 : 0, d = doubleSided ? 1 : 0;
        var e = Rgb(emissive);
        if (!surfaceKnown || lit != lastLit) Rlgl.SetUniform(litSurface, &l, (int)ShaderUniformDataType.Int, 1);
        if (!surfaceKnown || hasTexture != lastTextured) Rlgl.SetUniform(textured, &t, (int)ShaderUniformDataType.Int, 1);
        if (!surfaceKnown || emissive != lastEmissive) Rlgl.SetUniform(emissiveColor, &e, (int)ShaderUniformDataType.Vec3, 1);
        if ((!surfaceKnown || doubleSided != lastTwoSided) && twoSided >= 0) Rlgl.SetUniform(twoSided, &d, (int)ShaderUniformDataType.Int, 1);
        (surfaceKnown, lastLit, lastTextured, lastEmissive, lastTwoSided) = (true, lit, hasTexture, emissive, doubleSided);
    }

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    public void Dispose() => Rl.UnloadShader(Shader);
}
