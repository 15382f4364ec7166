namespace Platform.UI;

/// <summary>The stencil state of a draw item. The default is no stencil at all.</summary>
public readonly record struct UIStencil(int Ref, int ReadMask, int WriteMask, StencilCompare Compare, StencilOperation PassOperation, bool ColorWrite)
{
    public static UIStencil None => new(0, 0, 0, StencilCompare.Always, StencilOperation.Keep, true);

    public bool IsActive => Compare != StencilCompare.Always || WriteMask != 0;

    /// <summary>Drawn inside <paramref name="depth"/> nested masks.</summary>
    internal static UIStencil Inside(int depth)
    {
        if (depth <= 0) return None;
        int bits = (1 << depth) - 1;
        return new UIStencil(bits, bits, 0, StencilCompare.Equal, StencilOperation.Keep, true);
    }

    /// <summary>Drawn only where the <paramref name="depth"/> enclosing masks did not all write.</summary>
    internal static UIStencil Outside(int depth)
    {
        if (depth <= 0) return None;
        int bits = (1 << depth) - 1;
        return new UIStencil(bits, bits, 0, StencilCompare.NotEqual, StencilOperation.Keep, true);
    }

    /// <summary>A mask at <paramref name="depth"/> (1 = outermost) writing its bit inside its parents' area.</summary>
    internal static UIStencil Write(int depth, bool colorWrite)
    {
        int bit = 1 << (depth - 1);
        int below = bit - 1;
        return new UIStencil(bit | below, below, bit, below == 0 ? StencilCompare.Always : StencilCompare.Equal, StencilOperation.Replace, colorWrite);
    }

    /// <summary>Clears the bit a mask at <paramref name="depth"/> wrote.</summary>
    internal static UIStencil Clear(int depth)
    {
        int bit = 1 << (depth - 1);
        int below = bit - 1;
        return new UIStencil(bit | below, bit | below, bit, StencilCompare.Equal, StencilOperation.Zero, false);
    }
}
