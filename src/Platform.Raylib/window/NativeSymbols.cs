using System.Runtime.InteropServices;
using ELFSharp.ELF;
using ELFSharp.ELF.Sections;
using ELFSharp.MachO;

namespace AyoSholat.Platform.Raylib;

/// <summary>
/// Finds functions that a loaded native library holds but does not export, by their names in the library
/// file's own symbol table (ELF on Linux, Mach-O on macOS). The address where the library was loaded comes
/// from two of its exports: both must agree on it, or nothing is found, so a file that is not the one
/// loaded, or a table that lies, never yields an address.
/// </summary>
internal static class NativeSymbols
{
    /// <summary>
    /// The addresses of <paramref name="wanted"/> in the library whose exports <paramref name="exportA"/> and
    /// <paramref name="exportB"/> live at the given addresses; null where the file, its table or a name is missing.
    /// </summary>
    public static nint[]? Find(nint exportA, string nameA, nint exportB, string nameB, params string[] wanted)
    {
        try
        {
            var file = FileOf(exportA);
            if (file == null) return null;
            var table = ReadTable(file);
            if (table == null) return null;
            return Resolve(table, exportA, nameA, exportB, nameB, wanted);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException
                                       or EndOfStreamException or NotSupportedException or DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// The addresses of <paramref name="wanted"/> given a symbol table (name to offset in the file's image):
    /// the load bias is what the two exports' addresses minus their offsets agree on.
    /// </summary>
    internal static nint[]? Resolve(IReadOnlyDictionary<string, long> table, nint exportA, string nameA, nint exportB, string nameB, string[] wanted)
    {
        if (!table.TryGetValue(nameA, out var a) || !table.TryGetValue(nameB, out var b)) return null;
        var bias = exportA - (nint)a;
        if (exportB - (nint)b != bias || exportA == 0) return null;
        var found = new nint[wanted.Length];
        for (var i = 0; i < wanted.Length; i++)
        {
            if (!table.TryGetValue(wanted[i], out var offset) || offset == 0) return null;
            found[i] = bias + (nint)offset;
        }
        return found;
    }

    /// <summary>The function symbols of an ELF or Mach-O file, by name (Mach-O's leading underscore dropped).</summary>
    private static Dictionary<string, long>? ReadTable(string file)
    {
        var table = new Dictionary<string, long>(StringComparer.Ordinal);
        if (OperatingSystem.IsLinux())
        {
            if (!ELFReader.TryLoad<ulong>(file, out var elf)) return null;
            using (elf)
            {
                foreach (var section in elf.GetSections<SymbolTable<ulong>>())
                foreach (var s in section.Entries)
                    if (s.Type == SymbolType.Function && s.Value != 0) table.TryAdd(s.Name, (long)s.Value);
            }
            return table;
        }
        if (OperatingSystem.IsMacOS())
        {
            if (MachOReader.TryLoad(file, out var macho) != MachOResult.OK) return null;
            foreach (var symbols in macho.GetCommandsOfType<ELFSharp.MachO.SymbolTable>())
            foreach (var s in symbols.Symbols)
                if (s.Value != 0) table.TryAdd(s.Name.StartsWith('_') ? s.Name[1..] : s.Name, s.Value);
            return table;
        }
        return null;
    }

    /// <summary>The file of the library that holds <paramref name="address"/>, as the system's loader tells it.</summary>
    private static unsafe string? FileOf(nint address)
    {
        var loader = OperatingSystem.IsLinux() ? "libc.so.6" : OperatingSystem.IsMacOS() ? "/usr/lib/libSystem.B.dylib" : null;
        if (loader == null || !NativeLibrary.TryLoad(loader, out var lib)) return null;
        if (!NativeLibrary.TryGetExport(lib, "dladdr", out var dladdr)) return null;
        DlInfo info;
        var ok = ((delegate* unmanaged<nint, DlInfo*, int>)dladdr)(address, &info);
        return ok != 0 && info.FileName != 0 ? Marshal.PtrToStringUTF8(info.FileName) : null;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public nint FileName, FileBase, SymbolName, SymbolAddress;
    }
}
