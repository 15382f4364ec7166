using System.Runtime.InteropServices;

namespace Desktop.RaylibBackend;

/// <summary>Which file a loaded native function came from and where that file is mapped (dladdr).</summary>
public static unsafe class LoadedLibrary
{
    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public IntPtr FileName;
        public IntPtr FileBase;
        public IntPtr SymbolName;
        public IntPtr SymbolAddress;
    }

    /// <summary>False when dladdr is missing or does not know the address.</summary>
    public static bool TryLocate(IntPtr function, out string path, out IntPtr loadBase)
    {
        path = "";
        loadBase = IntPtr.Zero;
        IntPtr dladdr = FindDladdr();
        if (dladdr == IntPtr.Zero) return false;

        DlInfo info;
        if (((delegate* unmanaged<IntPtr, DlInfo*, int>)dladdr)(function, &info) == 0) return false;
        if (info.FileName == IntPtr.Zero || info.FileBase == IntPtr.Zero) return false;

        path = Marshal.PtrToStringUTF8(info.FileName) ?? "";
        loadBase = info.FileBase;
        return path.Length > 0;
    }

    /// <summary>glibc 2.34 and later carry dladdr in libc itself; older ones in libdl.</summary>
    private static IntPtr FindDladdr()
    {
        foreach (string name in new[] { "libc.so.6", "libdl.so.2" })
        {
            if (NativeLibrary.TryLoad(name, out IntPtr library) && NativeLibrary.TryGetExport(library, "dladdr", out IntPtr dladdr)) return dladdr;
        }

        return IntPtr.Zero;
    }
}
