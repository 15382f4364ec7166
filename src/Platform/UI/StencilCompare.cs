namespace Platform.UI;

public enum StencilCompare
{
    Always = 0,

    /// <summary>Passes where (stencil &amp; read mask) == (ref &amp; read mask).</summary>
    Equal = 1,

    /// <summary>Passes where (stencil &amp; read mask) != (ref &amp; read mask).</summary>
    NotEqual = 2,
}
