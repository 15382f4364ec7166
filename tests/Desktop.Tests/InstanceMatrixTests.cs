using Desktop.Rendering;
using Platform.Engine;
using NMatrix = System.Numerics.Matrix4x4;
using NVector3 = System.Numerics.Vector3;

namespace Desktop.Tests;

public class InstanceMatrixTests
{
    public static TheoryData<Vector3, Vector3> Placements => new()
    {
        { new Vector3(0f, 0f, 0f), new Vector3(1f, 1f, 1f) },
        { new Vector3(10f, 33f, 71f), new Vector3(2f, 2f, 2f) },
        { new Vector3(-25f, 140f, 5f), new Vector3(0.2f, 3f, 1.5f) }, // squashed: a plain rotation would tilt the normals
        { new Vector3(80f, -60f, 30f), new Vector3(4f, 0.05f, 1f) },
    };

    /// <summary>What the instanced shader does: the bottom row holds the scales, the columns times them are the normal matrix.</summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void TheShaderNormalMatrixIsTheInverseTranspose(Vector3 euler, Vector3 scale)
    {
        NMatrix model = RaylibSpace.Matrix(Matrix4x4.TRS(new Vector3(3f, -2f, 7f), Quaternion.Euler(euler), scale));
        NMatrix encoded = InstanceMatrix.Encode(model);
        Assert.True(NMatrix.Invert(model, out NMatrix inverse));

        foreach (NVector3 normal in new[] { NVector3.UnitX, NVector3.UnitY, NVector3.UnitZ, NVector3.Normalize(new NVector3(0.3f, -0.8f, 0.5f)) })
        {
            // Raylib's layout: column c is (M1c, M2c, M3c); the bottom row M41..M43 carries 1 / squared column length.
            NVector3 c0 = new NVector3(encoded.M11, encoded.M21, encoded.M31) * encoded.M41;
            NVector3 c1 = new NVector3(encoded.M12, encoded.M22, encoded.M32) * encoded.M42;
            NVector3 c2 = new NVector3(encoded.M13, encoded.M23, encoded.M33) * encoded.M43;
            NVector3 shader = NVector3.Normalize(c0 * normal.X + c1 * normal.Y + c2 * normal.Z);

            // The textbook normal matrix: transpose of the inverse (row r of the inverse dotted with the normal).
            var expected = NVector3.Normalize(new NVector3(
                inverse.M11 * normal.X + inverse.M21 * normal.Y + inverse.M31 * normal.Z,
                inverse.M12 * normal.X + inverse.M22 * normal.Y + inverse.M32 * normal.Z,
                inverse.M13 * normal.X + inverse.M23 * normal.Y + inverse.M33 * normal.Z));
            Assert.True(NVector3.Distance(expected, shader) < 1e-4f, $"normal {normal}: shader {shader}, expected {expected}");
        }
    }

    [Fact]
    public void APositionStillTransformsOnceTheShaderClearsTheBottomRow()
    {
        NMatrix model = RaylibSpace.Matrix(Matrix4x4.TRS(new Vector3(3f, -2f, 7f), Quaternion.Euler(20f, 40f, 60f), new Vector3(1f, 2f, 3f)));
        NMatrix encoded = InstanceMatrix.Encode(model);
        encoded.M41 = encoded.M42 = encoded.M43 = 0f;
        Assert.Equal(model, encoded);

        NMatrix flat = InstanceMatrix.Encode(RaylibSpace.Matrix(Matrix4x4.TRS(Vector3.Zero, Quaternion.Identity, new Vector3(1f, 0f, 1f))));
        Assert.Equal(0f, flat.M42); // a squashed axis: no infinity reaches the shader
        Assert.True(float.IsFinite(flat.M41) && float.IsFinite(flat.M43));
    }
}
