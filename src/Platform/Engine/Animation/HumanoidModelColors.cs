/*
 * Holds the four colours that the model builder turns into one material each, with two ready-made
 * sets.
 */
namespace Platform.Engine;

/// <summary>Colours of the procedural soldier's parts.</summary>
public readonly record struct HumanoidModelColors(Color Uniform, Color Gear, Color Skin, Color Boots)
{
    /// <summary>
    /// Used when a model is built without colours given.
    /// </summary>
    public static HumanoidModelColors Soldier => new(
        new Color(0.33f, 0.38f, 0.24f), new Color(0.22f, 0.24f, 0.18f), new Color(0.86f, 0.68f, 0.55f), new Color(0.15f, 0.13f, 0.11f));

    public static HumanoidModelColors Enemy => new(
        new Color(0.45f, 0.42f, 0.38f), new Color(0.18f, 0.18f, 0.2f), new Color(0.8f, 0.62f, 0.5f), new Color(0.1f, 0.1f, 0.1f));
}
