namespace Platform.Engine;

/// <summary>One test a transition makes on a parameter.</summary>
public readonly record struct AnimatorCondition(AnimatorConditionMode Mode, string Parameter, float Threshold = 0f);
