using System.Numerics;
using Raylib_cs;
using GpuMesh = Raylib_cs.Mesh;
using RaylibMaterial = Raylib_cs.Material;

namespace Longshot.Engine.Raylib.Rendering;

/// <summary>
/// Draws a run of an uploaded mesh's indices, as raylib's <c>DrawMesh</c> draws all of them: the same uniforms
/// (diffuse colour, model, normal and model-view-projection matrices, the albedo texture), for the culled parts
/// of a static batch.
/// </summary>
internal static unsafe class MeshPart
{
    /// <param name="transform">Raylib's model matrix, as <c>DrawMesh</c> takes it.</param>
    public static void Draw(in GpuMesh mesh, in RaylibMaterial material, in Matrix4x4 transform, int firstIndex, int indexCount)
    {
        var shader = material.Shader;
        var locs = shader.Locs;
        var albedo = material.Maps[(int)MaterialMapIndex.Albedo];
        Rlgl.EnableShader(shader.Id);

        int colorLocation = locs[(int)ShaderLocationIndex.ColorDiffuse];
        if (colorLocation != -1)
        {
            var color = new Vector4(albedo.Color.R, albedo.Color.G, albedo.Color.B, albedo.Color.A) / 255f;
            Rlgl.SetUniform(colorLocation, &color, (int)ShaderUniformDataType.Vec4, 1);
        }

        var view = Rlgl.GetMatrixModelview();
        var projection = Rlgl.GetMatrixProjection();
        var model = Raymath.MatrixMultiply(transform, Rlgl.GetMatrixTransform());
        SetMatrix(locs[(int)ShaderLocationIndex.MatrixView], view);
        SetMatrix(locs[(int)ShaderLocationIndex.MatrixProjection], projection);
        SetMatrix(locs[(int)ShaderLocationIndex.MatrixModel], model);
        SetMatrix(locs[(int)ShaderLocationIndex.MatrixNormal], Raymath.MatrixTranspose(Raymath.MatrixInvert(model)));

        int slot = 0;
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(albedo.Texture.Id);
        int samplerLocation = locs[(int)ShaderLocationIndex.MapAlbedo];
        if (samplerLocation != -1) Rlgl.SetUniform(samplerLocation, &slot, (int)ShaderUniformDataType.Int, 1);

        SetMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], Raymath.MatrixMultiply(Raymath.MatrixMultiply(model, view), projection));
        if (Rlgl.EnableVertexArray(mesh.VaoId)) Rlgl.DrawVertexArrayElements(firstIndex, indexCount, null);

        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    /// <summary>The triangles a draw of <paramref name="indexCount"/> indices sends, or of the whole mesh when 0.</summary>
    public static int Triangles(in GpuMesh mesh, int indexCount) => indexCount > 0 ? indexCount / 3 : mesh.TriangleCount;

    private static void SetMatrix(int location, in Matrix4x4 matrix)
    {
        if (location != -1) Rlgl.SetUniformMatrix(location, matrix);
    }
}
