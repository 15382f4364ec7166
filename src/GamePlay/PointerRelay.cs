using Platform.Backend;
using Platform.Engine;

namespace GamePlay;

/// <summary>
/// How the scripted player's finger reaches the game: as pointer events in the host's scripted input, the same
/// events the mouse makes, which the battle display's touch area hands to the player controller.
/// </summary>
public sealed class PointerRelay
{
    private readonly ScriptedInput m_Input;

    public PointerRelay(ScriptedInput input) => m_Input = input;

    public bool IsDown { get; private set; }

    public Vector2 Position { get; private set; }

    public void Down(Vector2 at)
    {
        Position = at;
        IsDown = true;
        m_Input.PointerDown(at);
    }

    public void MoveBy(Vector2 delta)
    {
        if (!IsDown) return;
        Position = Clamp(Position + delta);
        m_Input.PointerMove(Position);
    }

    public void Up()
    {
        if (!IsDown) return;
        IsDown = false;
        m_Input.PointerUp(Position);
    }

    /// <summary>The finger has reached the edge of the area it drags in (a person would lift it and put it down again).</summary>
    public bool AtEdge(Vector2 direction)
    {
        Vector2 next = Position + direction;
        return next != Clamp(next);
    }

    // The finger stays on the screen, away from the edges where buttons sit.
    private static Vector2 Clamp(Vector2 p) =>
        new(Math.Clamp(p.X, Screen.Width * 0.05f, Screen.Width * 0.95f), Math.Clamp(p.Y, Screen.Height * 0.2f, Screen.Height * 0.8f));
}
