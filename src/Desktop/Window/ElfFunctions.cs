using System.Buffers.Binary;
using System.Text;

namespace Slipvault.Desktop;

/// <summary>
/// Functions named in the full symbol table of a 64-bit little-endian ELF library, each with its address
/// in the library and the first bytes of its code, so a caller can check that the library loaded in the
/// process is this very file before it calls one that the library does not export.
/// </summary>
internal sealed class ElfFunctions
{
    /// <summary>How much of a function's code is kept to compare with the loaded library.</summary>
    public const int HeadLength = 16;

    /// <summary>A native library bigger than this is not read.</summary>
    public const long MaxFileBytes = 64L << 20;

    private const int SymbolTable = 2;
    private const int FunctionType = 2;
    private const ulong ExecutableFlag = 4;

    private static ReadOnlySpan<byte> Magic => [0x7F, (byte)'E', (byte)'L', (byte)'F'];

    private readonly Dictionary<string, (ulong Address, byte[] Head)> found = new(StringComparer.Ordinal);

    private ElfFunctions()
    {
    }

    /// <summary>Whether the function was found, with its address in the library and its first bytes.</summary>
    public bool TryGet(string name, out ulong address, out byte[] head)
    {
        var ok = found.TryGetValue(name, out var f);
        (address, head) = ok ? f : (0UL, []);
        return ok;
    }

    /// <summary>
    /// Reads the named functions from the file's symbol table; null, with the reason, when the file is
    /// missing, too big, not such a library, damaged or stripped of its symbol table.
    /// </summary>
    public static ElfFunctions? Read(string path, string[] names, out string? problem)
    {
        byte[] file;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Length > MaxFileBytes)
            {
                problem = info.Exists ? "the library is too big" : "the library file is missing";
                return null;
            }
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"the library cannot be read ({e.Message})";
            return null;
        }
        try
        {
            return Parse(file, names, out problem);
        }
        catch (ArgumentOutOfRangeException)
        {
            problem = "the library is damaged";
            return null;
        }
    }

    /// <summary>Every offset is checked against the file; one out of it throws, which <see cref="Read"/> turns into a reason.</summary>
    private static ElfFunctions? Parse(byte[] file, string[] names, out string? problem)
    {
        var span = file.AsSpan();
        if (span.Length < 64 || !span[..4].SequenceEqual(Magic) || span[4] != 2 || span[5] != 1)
        {
            problem = "the library is not a 64-bit little-endian ELF file";
            return null;
        }
        var sections = new SectionTable(span, U64(span, 0x28), U16(span, 0x3A), U16(span, 0x3C));
        var result = new ElfFunctions();
        for (int s = 0; s < sections.Count; s++)
        {
            var header = sections.Header((uint)s);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTable)
                continue;
            var symbols = Slice(span, U64(header, 0x18), U64(header, 0x20));
            var strings = sections.Data(BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]));
            for (int at = 0; at + 24 <= symbols.Length; at += 24)
                result.Take(sections, symbols.Slice(at, 24), strings, names);
        }
        if (result.found.Count == 0)
        {
            problem = "the library keeps no symbol table with those functions";
            return null;
        }
        problem = null;
        return result;
    }

    /// <summary>Keeps a symbol that is one of the named functions and lies in code, with its first bytes.</summary>
    private void Take(SectionTable sections, ReadOnlySpan<byte> symbol, ReadOnlySpan<byte> strings, string[] names)
    {
        if ((symbol[4] & 0xF) != FunctionType)
            return;
        var name = NameAt(strings, BinaryPrimitives.ReadUInt32LittleEndian(symbol), names);
        if (name == null || found.ContainsKey(name))
            return;
        uint index = BinaryPrimitives.ReadUInt16LittleEndian(symbol[6..]);
        if (index == 0 || index >= sections.Count)
            return;
        ulong value = U64(symbol, 8);
        var header = sections.Header(index);
        ulong sectionAddress = U64(header, 0x10), sectionOffset = U64(header, 0x18), sectionBytes = U64(header, 0x20);
        if ((U64(header, 8) & ExecutableFlag) == 0 || value < sectionAddress || value - sectionAddress > sectionBytes - Math.Min(sectionBytes, HeadLength))
            return;
        found[name] = (value, Slice(sections.File, sectionOffset + (value - sectionAddress), HeadLength).ToArray());
    }

    /// <summary>The file's table of sections: each header, and the bytes a section holds.</summary>
    private readonly ref struct SectionTable
    {
        public readonly ReadOnlySpan<byte> File;
        public readonly int Count;
        private readonly ulong at;
        private readonly int size;

        public SectionTable(ReadOnlySpan<byte> file, ulong at, int size, int count)
        {
            if (size < 64)
                throw new ArgumentOutOfRangeException(nameof(size));
            File = file;
            this.at = at;
            this.size = size;
            Count = count;
        }

        public ReadOnlySpan<byte> Header(uint index) =>
            index < Count ? Slice(File, at + (ulong)index * (ulong)size, 64) : throw new ArgumentOutOfRangeException(nameof(index));

        public ReadOnlySpan<byte> Data(uint index)
        {
            var header = Header(index);
            return Slice(File, U64(header, 0x18), U64(header, 0x20));
        }
    }

    /// <summary>The one of the names that the symbol's name reads, or null.</summary>
    private static string? NameAt(ReadOnlySpan<byte> strings, uint offset, string[] names)
    {
        if (offset >= strings.Length)
            return null;
        var rest = strings[(int)offset..];
        int end = rest.IndexOf((byte)0);
        if (end <= 0)
            return null;
        foreach (var name in names)
            if (Ascii.Equals(rest[..end], name))
                return name;
        return null;
    }

    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> file, ulong offset, ulong length)
    {
        if (offset > (ulong)file.Length || length > (ulong)file.Length - offset)
            throw new ArgumentOutOfRangeException(nameof(offset));
        return file.Slice((int)offset, (int)length);
    }

    private static ulong U64(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadUInt64LittleEndian(bytes.Slice(at, 8));

    private static int U16(ReadOnlySpan<byte> bytes, int at) => BinaryPrimitives.ReadUInt16LittleEndian(bytes.Slice(at, 2));
}
