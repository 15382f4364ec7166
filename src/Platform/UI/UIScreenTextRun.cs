using Platform.Engine;

namespace Platform.UI;

/// <summary>A piece of text to draw: top-left corner in screen pixels (origin bottom-left, y up), pixel font size, final colour.</summary>
public readonly record struct UIScreenTextRun(string Text, string? FontName, float FontSize, FontStyle Style, Vector2 Position, float Width, Color Color);
