namespace Platform.UI;

/// <summary>What a draw item carries for the backend.</summary>
public enum UIDrawKind
{
    /// <summary>Triangles in <see cref="UIRenderList.Vertices"/> and <see cref="UIRenderList.Indices"/>, textured when a texture is set.</summary>
    Mesh = 0,

    /// <summary>Lines of text in <see cref="UIRenderList.TextRuns"/>.</summary>
    Text = 1,
}
