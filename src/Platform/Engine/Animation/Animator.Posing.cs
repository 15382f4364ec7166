/*
 * Turns the layers' current states into one pose and writes it to the bones. WritePose binds the
 * clips in play, fills _accumulated with the rest pose, samples each layer into _layerPose, merges
 * it in, and then sets the transforms. One bone index is shared by _bones, _bonePaths, _rest and
 * the pose buffers, so a slot must keep its place once it is given out. BonesOf and BoneIndex can
 * add bones as they bind a clip, which is why binding has to come before any buffer is sized.
 */
namespace Platform.Engine;

public sealed partial class Animator
{
    private void WritePose()
    {
        // Bind every clip in play first so the bone count holds still while the layers are blended.
        for (int i = 0; i < _layers.Length; i++)
        {
            BindState(_layers[i].Current);
            BindState(_layers[i].Next);
        }
        int count = _bones.Count;
        _accumulated.Clear(count);
        // Starting from rest means that a channel no active layer drives goes back to its rest
        // value instead of keeping last frame's pose.
        for (int b = 0; b < count; b++)
        {
            _accumulated.Rotations[b] = _rest.Rotations[b];
            _accumulated.Positions[b] = _rest.Positions[b];
            _accumulated.Scales[b] = _rest.Scales[b];
        }
        for (int i = 0; i < _layers.Length; i++)
        {
            AnimatorLayerRuntime layer = _layers[i];
            // The first layer counts fully whatever its stored weight, as the other layers build
            // on it. The rest are skipped at weight 0.
            float weight = i == 0 ? 1f : layer.Weight;
            if (layer.Current is null || weight <= 0f) continue;
            SampleState(_layerPose, layer.Current, layer.CurrentTime);
            if (layer.Next is { } next)
            {
                // During a fade the destination is sampled into its own buffer and mixed in by
                // progress before the layer's weight applies, so a layer merges as one pose.
                SampleState(_nextPose, next, layer.NextTime);
                _layerPose.BlendToward(_nextPose, layer.TransitionProgress);
            }
            Merge(layer.Layer.BlendingMode, weight, count);
        }
        for (int b = 0; b < count; b++)
        {
            Transform? bone = _bones[b];
            if (bone is null || bone.IsDestroyed) continue;
            // The weights in _rest act as ownership flags, set to 1 by BonesOf. A channel that no
            // bound clip has a curve for is left alone, so other code can drive it; one flagged by
            // a clip that has stopped playing is still written, with its rest value.
            if (_rest.RotationWeights[b] > 0f) bone.LocalRotation = _accumulated.Rotations[b];
            if (_rest.PositionWeights[b] > 0f) bone.LocalPosition = _accumulated.Positions[b];
            if (_rest.ScaleWeights[b] > 0f) bone.LocalScale = _accumulated.Scales[b];
        }

        WriteProperties();
    }

    /// <summary>
    /// A tree has all its children bound, not just the two being mixed, so a change of its
    /// parameter adds no bones midway through a blend.
    /// </summary>
    private void BindState(AnimatorState? state)
    {
        if (state is null) return;
        if (state.Clip is { } clip) BonesOf(clip);
        if (state.BlendTree is not { } tree) return;
        for (int c = 0; c < tree.Children.Count; c++) BonesOf(tree.Children[c].Clip);
    }

    private void SampleState(PoseBuffer pose, AnimatorState state, float time)
    {
        if (state.BlendTree is { } tree)
        {
            SampleTree(pose, state, tree, time);
            return;
        }
        AnimationClip? clip = state.Clip;
        if (clip is not null) BonesOf(clip); // bind before sizing the buffers
        pose.Clear(_bones.Count);
        if (clip is null) return;
        pose.Sample(clip, BonesOf(clip), ClipTime(state, clip, time), _rootBone, clip.HasRootMotion);
    }

    /// <summary>The tree's two neighbouring clips at the same fraction of their passes, mixed by the parameter.</summary>
    private void SampleTree(PoseBuffer pose, AnimatorState state, BlendTree tree, float passes)
    {
        BindState(state); // bind before sizing the buffers
        pose.Clear(_bones.Count);
        if (!tree.Evaluate(TreeValue(state, tree), out int lower, out int upper, out float blend)) return;
        // A tree's time counts passes, not seconds, which keeps clips of different lengths in
        // step. At 2.25 passes a looping tree uses fraction 0.25, which is 0.25 s into a 1 s clip
        // and 0.5 s into a 2 s clip; a tree that does not loop holds at 1.
        float fraction = state.IsLooping ? Wrap(passes, 1f) : Mathf.Clamp01(passes);
        AnimationClip a = tree.Children[lower].Clip;
        pose.Sample(a, BonesOf(a), fraction * a.Length, _rootBone, a.HasRootMotion);
        if (upper == lower || blend <= 0f) return;
        AnimationClip b = tree.Children[upper].Clip;
        // _blendPose is scratch space shared by every tree; its content is used up before this
        // method returns, so the current and next states can both be trees.
        _blendPose.Clear(_bones.Count);
        _blendPose.Sample(b, BonesOf(b), fraction * b.Length, _rootBone, b.HasRootMotion);
        pose.BlendToward(_blendPose, blend);
    }

    /// <summary>A state's time folded into its clip: wrapped when the state loops, held at the ends otherwise.</summary>
    private static float ClipTime(AnimatorState state, AnimationClip clip, float time) =>
        state.IsLooping ? Wrap(time, clip.Length) : Mathf.Clamp(time, 0f, clip.Length);

    private static float Wrap(float time, float length)
    {
        // A clip without length has just one moment to show, and this also avoids a remainder by
        // zero.
        if (length <= 0f) return 0f;
        float wrapped = time % length;
        // The remainder keeps the sign of the time, so backward play needs a shift: -0.5 in a clip
        // of length 2 leaves -0.5 and becomes 1.5.
        return wrapped < 0f ? wrapped + length : wrapped;
    }

    /// <summary>
    /// Mixes _layerPose into _accumulated, with each channel weighted by its own weight times the
    /// layer's. An override layer pulls toward its pose; an additive layer adds its offset from
    /// rest. With rest 1, layer 1.5, accumulated 2 and weight 0.5, the additive target is 2.5 and
    /// the result 2.25. Layer order matters, since each merge starts from the previous result.
    /// </summary>
    private void Merge(AnimatorLayerBlendingMode mode, float layerWeight, int count)
    {
        PoseBuffer layer = _layerPose;
        bool additive = mode == AnimatorLayerBlendingMode.Additive;
        for (int b = 0; b < count; b++)
        {
            float w = layer.RotationWeights[b] * layerWeight;
            if (w > 0f)
            {
                // The inverse rest rotation times the layer's rotation is the turn away from rest;
                // multiplying it on the right applies it in the bone's own frame.
                Quaternion target = additive ? _accumulated.Rotations[b] * (Quaternion.Inverse(_rest.Rotations[b]) * layer.Rotations[b]) : layer.Rotations[b];
                _accumulated.Rotations[b] = w >= 1f ? target : Quaternion.SlerpUnclamped(_accumulated.Rotations[b], target, w);
            }
            w = layer.PositionWeights[b] * layerWeight;
            if (w > 0f)
            {
                Vector3 target = additive ? _accumulated.Positions[b] + (layer.Positions[b] - _rest.Positions[b]) : layer.Positions[b];
                _accumulated.Positions[b] = Vector3.LerpUnclamped(_accumulated.Positions[b], target, w);
            }
            w = layer.ScaleWeights[b] * layerWeight;
            // Additive layers leave scale untouched.
            if (w > 0f && !additive) _accumulated.Scales[b] = Vector3.LerpUnclamped(_accumulated.Scales[b], layer.Scales[b], w);
        }
    }

    /// <summary>Bone index per curve of a clip, bound once (a curve whose bone is missing gets -1 and one warning).</summary>
    private int[] BonesOf(AnimationClip clip)
    {
        // A cached array is reused while its length matches the clip's curve count; a different
        // count binds the clip again.
        if (_clipBones.TryGetValue(clip, out int[]? bones) && bones.Length == clip.CurveCount) return bones;
        bones = new int[clip.CurveCount];
        for (int i = 0; i < bones.Length; i++)
        {
            BoneCurve curve = clip.CurveAt(i);
            int bone = BoneIndex(curve.Path);
            bones[i] = bone;
            if (bone < 0) continue;
            // The rest pose marks which channels the animator owns on that bone.
            if (curve.HasRotation) _rest.RotationWeights[bone] = 1f;
            if (curve.HasPosition) _rest.PositionWeights[bone] = 1f;
            if (curve.HasScale) _rest.ScaleWeights[bone] = 1f;
        }
        _clipBones[clip] = bones;
        return bones;
    }

    /// <summary>
    /// Returns the slot for a path, adding one on first use. A path without a bone still takes a
    /// slot, holding null, so later lookups give -1 without searching the hierarchy again. The
    /// empty path means the animator's own transform.
    /// </summary>
    private int BoneIndex(string path)
    {
        int index = _bonePaths.IndexOf(path);
        if (index >= 0) return _bones[index] is null ? -1 : index;
        Transform? bone = path.Length == 0 ? Transform : Transform.Find(path);
        if (bone is null) WarnOnce("\u0003" + path, $"Animator '{Name}': no bone at '{path}'; its curves are skipped.");
        index = _bonePaths.Count;
        _bonePaths.Add(path);
        _bones.Add(bone);
        int count = _bones.Count;
        if (_rest.Rotations.Length < count || _rest.Count < count) GrowRest(count);
        // A missing bone gets neutral values so that the arrays stay aligned with _bones.
        RestPose rest = bone is null ? new RestPose(Quaternion.Identity, Vector3.Zero, Vector3.One) : RestOf(bone);
        _rest.Rotations[index] = rest.Rotation;
        _rest.Positions[index] = rest.Position;
        _rest.Scales[index] = rest.Scale;
        // Ownership starts cleared, because the arrays may be longer than the count and hold older
        // flags. BonesOf sets the flags after this method returns.
        _rest.RotationWeights[index] = 0f;
        _rest.PositionWeights[index] = 0f;
        _rest.ScaleWeights[index] = 0f;
        return bone is null ? -1 : index;
    }

    /// <summary>A bone's pose before this animator first moved it; kept across rebinds so a posed bone never becomes the rest.</summary>
    private RestPose RestOf(Transform bone)
    {
        if (_restByBone.TryGetValue(bone, out RestPose rest)) return rest;
        rest = new RestPose(bone.LocalRotation, bone.LocalPosition, bone.LocalScale);
        _restByBone[bone] = rest;
        return rest;
    }

    private void GrowRest(int count)
    {
        int old = _rest.Count;
        // Capacity at least doubles, so binding many bones one by one does not resize each time: 8
        // slots become 16 when a ninth is needed. The six arrays must grow together, as one index
        // reads them all.
        if (_rest.Rotations.Length < count)
        {
            int size = Math.Max(count, _rest.Rotations.Length * 2);
            Array.Resize(ref _rest.Rotations, size);
            Array.Resize(ref _rest.Positions, size);
            Array.Resize(ref _rest.Scales, size);
            Array.Resize(ref _rest.RotationWeights, size);
            Array.Resize(ref _rest.PositionWeights, size);
            Array.Resize(ref _rest.ScaleWeights, size);
        }
        _rest.Count = Math.Max(old, count);
    }

    private readonly record struct RestPose(Quaternion Rotation, Vector3 Position, Vector3 Scale);
}
