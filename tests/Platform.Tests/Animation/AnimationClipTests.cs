/*
 * Checks how an AnimationClip turns its keys into a rotation or position at a given time: on the
 * keys, between them, past the end, when looping and for a bone without keys. Most tests sample
 * the one-second clip built by Swing, and the last builds its own to check key order and default
 * length. No animator or scene object is involved, so clips are sampled directly.
 */
using Platform.Engine;

namespace Platform.Tests.Animation;

public class AnimationClipTests
{
    /// <summary>
    /// The arm pitches from 0 to -90 degrees at 0.5 s and back, while its height rises from 0 to 2
    /// over the full second. The middle key belongs to the rotation only, so positions interpolate
    /// across the whole 0 to 1 span.
    /// </summary>
    private static AnimationClip Swing(KeyInterpolation interpolation, bool loop = false)
    {
        var clip = new AnimationClip("Swing", 1f, loop) { Interpolation = interpolation };
        clip.AddRotationKey("Arm", 0f, new Vector3(0f, 0f, 0f));
        clip.AddRotationKey("Arm", 0.5f, new Vector3(-90f, 0f, 0f));
        clip.AddRotationKey("Arm", 1f, new Vector3(0f, 0f, 0f));
        clip.AddPositionKey("Arm", 0f, Vector3.Zero);
        clip.AddPositionKey("Arm", 1f, new Vector3(0f, 2f, 0f));
        return clip;
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, -90f)]
    [InlineData(1f, 0f)]
    public void Sample_at_a_key_gives_the_key(float time, float pitch)
    {
        foreach (KeyInterpolation mode in new[] { KeyInterpolation.Linear, KeyInterpolation.Smooth })
        {
            Assert.True(Swing(mode).TrySampleRotation("Arm", time, out Quaternion rotation));
            // Compares the angle between the rotations, with a small tolerance for rounding in the
            // conversion from Euler angles.
            Assert.True(Quaternion.Angle(rotation, Quaternion.Euler(pitch, 0f, 0f)) < 0.01f, $"{mode} at {time}: {rotation}");
        }
    }

    [Theory]
    [InlineData(KeyInterpolation.Linear, 0.25f, 0.5f)]
    [InlineData(KeyInterpolation.Smooth, 0.25f, 0.3125f)] // smoothstep(0.25) = 0.15625 of the way to 2
    [InlineData(KeyInterpolation.Linear, 2f, 2f)] // past the end of a one-shot clip it holds the last key
    public void Positions_between_keys_follow_the_interpolation(KeyInterpolation mode, float time, float expectedY)
    {
        Assert.True(Swing(mode).TrySamplePosition("Arm", time, out Vector3 position));
        Assert.Equal(expectedY, position.Y, 4);
    }

    [Fact]
    public void Looping_clip_wraps_and_a_missing_bone_samples_nothing()
    {
        AnimationClip clip = Swing(KeyInterpolation.Linear, loop: true);
        // On a one-second loop 1.5 s wraps to 0.5 s, which is the -90 degree key.
        Assert.True(clip.TrySampleRotation("Arm", 1.5f, out Quaternion wrapped));
        Assert.True(Quaternion.Angle(wrapped, Quaternion.Euler(-90f, 0f, 0f)) < 0.01f);
        Assert.False(clip.TrySampleRotation("Leg", 0.5f, out _));
    }

    [Fact]
    public void Keys_added_out_of_order_are_sorted_and_length_defaults_to_the_last_key()
    {
        var clip = new AnimationClip("Late");
        clip.AddRotationKey("Arm", 0.8f, new Vector3(0f, 40f, 0f));
        clip.AddRotationKey("Arm", 0f, Vector3.Zero);
        clip.AddRotationKey("Arm", 0.4f, new Vector3(0f, 20f, 0f));
        // No length was given, so it is the latest key time, 0.8, although that key was added
        // first.
        Assert.Equal(0.8f, clip.Length);
        clip.TrySampleRotation("Arm", 0.4f, out Quaternion middle);
        Assert.Equal(20f, middle.EulerAngles.Y, 2);
        Assert.Throws<ArgumentOutOfRangeException>(() => clip.AddRotationKey("Arm", -1f, Vector3.Zero));
    }
}
