using System.Numerics;

namespace Desktop.Rendering;

/// <summary>
/// Instance matrices as the instanced lit shader reads them: an affine model matrix (Raylib's column-major
/// layout, translation in M14..M34) whose unused bottom row carries 1 / squared length of each of the first
/// three columns, from which the shader makes the normal matrix without inverting anything per vertex.
/// </summary>
public static class InstanceMatrix
{
    public static Matrix4x4 Encode(Matrix4x4 model)
    {
        model.M41 = InverseSquare(model.M11, model.M21, model.M31);
        model.M42 = InverseSquare(model.M12, model.M22, model.M32);
        model.M43 = InverseSquare(model.M13, model.M23, model.M33);
        model.M44 = 1f;
        return model;
    }

    public static void EncodeAll(Span<Matrix4x4> models)
    {
        for (int i = 0; i < models.Length; i++) models[i] = Encode(models[i]);
    }

    // A column squashed to nothing gives a zero normal column rather than infinities.
    private static float InverseSquare(float x, float y, float z)
    {
        float square = x * x + y * y + z * z;
        return square > 1e-20f ? 1f / square : 0f;
    }
}
