/*
 * Bends the animated pose toward targets that handlers choose for hands, feet and gaze. RunIKPass
 * clears the weights, lets each enabled IAnimatorIKHandler set goals through the public setters,
 * then solves the look-at and the four limbs from what they stored. The setters only write to
 * _ikGoals and the look-at fields, so no bone moves until the solving steps. Targets outlive a
 * pass but weights do not, so a handler has to set its weights again in each pass.
 */
namespace Platform.Engine;

public sealed partial class Animator
{
    /// <summary>The transform playing a humanoid bone, or null without a bone map entry.</summary>
    public Transform? GetBoneTransform(HumanBodyBones bone)
    {
        EnsureBound();
        int i = (int)bone;
        // A value outside the bone table gives null instead of an index exception.
        return i >= 0 && i < _humanBones.Length ? _humanBones[i] : null;
    }

    public void SetIKPosition(AvatarIKGoal goal, Vector3 position) => _ikGoals[(int)goal].Position = position;

    public void SetIKRotation(AvatarIKGoal goal, Quaternion rotation) => _ikGoals[(int)goal].Rotation = rotation;

    /// <summary>
    /// Clamped to 0..1 because SolveLimb blends with unclamped interpolation. The weight lasts only
    /// until the next pass resets it.
    /// </summary>
    public void SetIKPositionWeight(AvatarIKGoal goal, float weight) => _ikGoals[(int)goal].PositionWeight = Mathf.Clamp01(weight);

    public void SetIKRotationWeight(AvatarIKGoal goal, float weight) => _ikGoals[(int)goal].RotationWeight = Mathf.Clamp01(weight);

    /// <summary>
    /// Returns the stored target, not where the limb ended up.
    /// </summary>
    public Vector3 GetIKPosition(AvatarIKGoal goal) => _ikGoals[(int)goal].Position;

    public Quaternion GetIKRotation(AvatarIKGoal goal) => _ikGoals[(int)goal].Rotation;

    public float GetIKPositionWeight(AvatarIKGoal goal) => _ikGoals[(int)goal].PositionWeight;

    public float GetIKRotationWeight(AvatarIKGoal goal) => _ikGoals[(int)goal].RotationWeight;

    public void SetLookAtPosition(Vector3 position) => _lookAtPosition = position;

    /// <summary>How much the head (and, by <paramref name="bodyWeight"/>, the chest) turns toward the look-at point.</summary>
    public void SetLookAtWeight(float weight, float bodyWeight = 0f, float headWeight = 1f, float eyesWeight = 0f, float clampWeight = 0.5f)
    {
        _lookAtWeight = Mathf.Clamp01(weight);
        _lookAtBodyWeight = Mathf.Clamp01(bodyWeight);
        _lookAtHeadWeight = Mathf.Clamp01(headWeight);
        _lookAtClampWeight = Mathf.Clamp01(clampWeight);
    }

    /// <summary>
    /// Does nothing unless at least one layer has IKPass set. The _inIKPass flag stops a handler
    /// that triggers another pass from re-entering and wiping goals already set.
    /// </summary>
    private void RunIKPass()
    {
        bool any = false;
        for (int i = 0; i < _layers.Length; i++) any |= _layers[i].Layer.IKPass;
        if (!any || _inIKPass) return;
        for (int g = 0; g < _ikGoals.Length; g++)
        {
            _ikGoals[g].PositionWeight = 0f;
            _ikGoals[g].RotationWeight = 0f;
        }
        _lookAtWeight = 0f;
        _inIKPass = true;
        try
        {
            GameObject.GetComponents(_ikHandlers);
            for (int layer = 0; layer < _layers.Length; layer++)
            {
                if (!_layers[layer].Layer.IKPass) continue;
                for (int h = 0; h < _ikHandlers.Count; h++)
                {
                    IAnimatorIKHandler handler = _ikHandlers[h];
                    // Handlers that are not a Behaviour have no enabled state and are always
                    // called.
                    if (handler is Behaviour { IsActiveAndEnabled: false }) continue;
                    // Caught per handler, so one failure neither skips the others nor prevents the
                    // solving below.
                    try
                    {
                        handler.OnAnimatorIK(layer);
                    }
                    catch (Exception e)
                    {
                        Debug.LogException(e);
                    }
                }
            }
            _ikHandlers.Clear();
        }
        finally
        {
            _inIKPass = false;
        }
        // Goes before the limbs: a chest turn carries the arms hanging from it, and the hands must
        // reach their goals afterwards.
        SolveLookAt();
        // Bend hints in world space: elbows point behind the character, knees ahead of it.
        Vector3 back = Transform.Rotation * Vector3.Back, forward = Transform.Rotation * Vector3.Forward;
        SolveLimb(AvatarIKGoal.LeftHand, HumanBodyBones.LeftUpperArm, HumanBodyBones.LeftLowerArm, HumanBodyBones.LeftHand, back);
        SolveLimb(AvatarIKGoal.RightHand, HumanBodyBones.RightUpperArm, HumanBodyBones.RightLowerArm, HumanBodyBones.RightHand, back);
        SolveLimb(AvatarIKGoal.LeftFoot, HumanBodyBones.LeftUpperLeg, HumanBodyBones.LeftLowerLeg, HumanBodyBones.LeftFoot, forward);
        SolveLimb(AvatarIKGoal.RightFoot, HumanBodyBones.RightUpperLeg, HumanBodyBones.RightLowerLeg, HumanBodyBones.RightFoot, forward);
    }

    private void SolveLimb(AvatarIKGoal goal, HumanBodyBones upperBone, HumanBodyBones lowerBone, HumanBodyBones endBone, Vector3 bendHint)
    {
        ref IKGoalState state = ref _ikGoals[(int)goal];
        if (state.PositionWeight <= 0f && state.RotationWeight <= 0f) return;
        Transform? upper = _humanBones[(int)upperBone], lower = _humanBones[(int)lowerBone], end = _humanBones[(int)endBone];
        if (upper is null || lower is null || end is null) return;
        if (state.PositionWeight > 0f)
        {
            // Blends from the animated position, so weight 0.5 aims halfway between pose and goal.
            Vector3 target = Vector3.LerpUnclamped(end.Position, state.Position, state.PositionWeight);
            TwoBoneIKSolver.Solve(upper, lower, end, target, bendHint);
        }
        // Comes after the position solve, so it blends from the rotation the end bone has by then.
        if (state.RotationWeight > 0f) end.Rotation = Quaternion.SlerpUnclamped(end.Rotation, state.Rotation, state.RotationWeight);
    }

    private void SolveLookAt()
    {
        if (_lookAtWeight <= 0f) return;
        Transform? head = _humanBones[(int)HumanBodyBones.Head];
        if (head is null) return;
        Transform? chest = _humanBones[(int)HumanBodyBones.Chest] ?? _humanBones[(int)HumanBodyBones.Spine];
        // clampWeight 0 lets the head turn all the way round, 1 not at all; 0.5 allows a quarter turn.
        float maxAngle = 180f * (1f - _lookAtClampWeight);
        // The chest takes at most half of the turn. The head follows, measuring what is left from
        // its new direction.
        if (chest is not null && _lookAtBodyWeight > 0f) TurnToward(chest, _lookAtWeight * _lookAtBodyWeight * 0.5f, maxAngle);
        TurnToward(head, _lookAtWeight * _lookAtHeadWeight, maxAngle);
    }

    /// <summary>
    /// The limit counts from the bone's current direction and applies before the weight: with
    /// maxAngle 90, a target 120 degrees off and weight 0.5, the bone turns 45 degrees.
    /// </summary>
    private void TurnToward(Transform bone, float weight, float maxAngle)
    {
        Vector3 facing = Transform.Rotation * Vector3.Forward;
        Vector3 current = bone.Rotation * (Quaternion.Inverse(Transform.Rotation) * facing);
        Vector3 wanted = _lookAtPosition - bone.Position;
        // A target practically at the bone gives no direction to turn to.
        if (wanted.SqrMagnitude < 1e-8f) return;
        Quaternion turn = Quaternion.FromToRotation(current, wanted);
        Quaternion limited = Quaternion.RotateTowards(Quaternion.Identity, turn, maxAngle);
        // The turn is in world space, so it multiplies from the left.
        bone.Rotation = Quaternion.SlerpUnclamped(Quaternion.Identity, limited, weight) * bone.Rotation;
    }

    /// <summary>
    /// Being a struct, its array elements are changed in place by the setters and by SolveLimb's
    /// ref local.
    /// </summary>
    private struct IKGoalState
    {
        public Vector3 Position;
        public Quaternion Rotation;
        public float PositionWeight;
        public float RotationWeight;
    }
}
