using System.Numerics;
using FrontlineStrike.Engine.Rendering;
using RlMesh = Raylib_cs.Mesh;

namespace FrontlineStrike.Engine.Raylib.Rendering;

/// <summary>
/// One mesh draw of a pass as the GPU sees it: the uploaded mesh, its model matrix in raylib's
/// layout, the colour and texture, and the surface flags. The renderer's draw list is made of
/// these, so anything can replay a frame's 3D draws exactly.
/// </summary>
public readonly record struct MeshDraw(RlMesh Mesh, Matrix4x4 Model, Color32 Colour, uint Texture, bool Lit, Color Emissive, bool Textured, bool DoubleSided);
