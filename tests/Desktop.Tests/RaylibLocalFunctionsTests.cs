using System.Runtime.InteropServices;

namespace Slipvault.Desktop.Tests;

/// <summary>
/// Finding the GLFW functions inside raylib's library through the file's symbol table: found in the library
/// the program ships, and refused, never guessed, from a file that is damaged or is not the loaded library.
/// </summary>
public sealed class RaylibLocalFunctionsTests
{
    private static readonly string[] Names = ["glfwSetMouseButtonCallback", "glfwGetCurrentContext"];

    private static string ShippedLibrary => Path.Combine(AppContext.BaseDirectory, "libraylib.so");

    private static bool OnLinuxX64 => OperatingSystem.IsLinux() && RuntimeInformation.ProcessArchitecture == Architecture.X64;

    [Fact]
    public void The_shipped_library_gives_the_functions_it_does_not_export()
    {
        var found = RaylibLocalFunctions.Find(Names, out var problem);
        if (!OnLinuxX64)
        {
            Assert.Null(found);
            Assert.Equal("only the Linux x64 library is read", problem);
            return;
        }
        Assert.True(found != null, problem);
        Assert.Equal(Names.Length, found.Length);
        Assert.DoesNotContain((nint)0, found);
        Assert.NotEqual(found[0], found[1]);
        // They are the library's own, not exported: the dynamic table cannot give them.
        Assert.True(NativeLibrary.TryLoad(ShippedLibrary, out var library));
        Assert.False(NativeLibrary.TryGetExport(library, Names[0], out _));
    }

    /// <summary>Each way a file can be wrong: (what is done to a copy of the shipped library, the reason given).</summary>
    [Theory]
    [InlineData("empty", "the library is not a 64-bit little-endian ELF file")]
    [InlineData("text", "the library is not a 64-bit little-endian ELF file")]
    [InlineData("32-bit", "the library is not a 64-bit little-endian ELF file")]
    [InlineData("cut in half", "the library is damaged")]
    [InlineData("sections past the end", "the library is damaged")]
    [InlineData("missing", "the library file is missing")]
    [InlineData("anchor changed", "the library's file is not the library that is loaded")]
    [InlineData("callback setter changed", "the code of glfwSetMouseButtonCallback in memory is not the file's")]
    public void A_file_that_is_not_the_loaded_library_gives_nothing(string damage, string reason)
    {
        if (!OnLinuxX64)
            return;
        var original = File.ReadAllBytes(ShippedLibrary);
        var bytes = damage switch
        {
            "empty" => [],
            "text" => "not a library at all, just some words"u8.ToArray(),
            "32-bit" => With(original, 4, 1),
            "cut in half" => original[..(original.Length / 2)],
            "sections past the end" => WithSectionTableAt(original, (ulong)original.Length + 64),
            "anchor changed" => WithCodeChanged(original, "InitWindow"),
            "callback setter changed" => WithCodeChanged(original, Names[0]),
            _ => original,
        };
        var path = Path.Combine(Path.GetTempPath(), "slipvault-elf-" + Guid.NewGuid().ToString("N"));
        if (damage != "missing")
            File.WriteAllBytes(path, bytes);
        try
        {
            var found = RaylibLocalFunctions.Find(Names, out var problem, path);

            Assert.Null(found);
            Assert.Equal(reason, problem);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_library_without_the_functions_names_none()
    {
        var functions = ElfFunctions.Read(ShippedLibrary, ["noSuchFunction", "InitWindowX"], out var problem);

        Assert.Null(functions);
        Assert.Equal("the library keeps no symbol table with those functions", problem);
    }

    private static byte[] With(byte[] original, int at, byte value)
    {
        var copy = (byte[])original.Clone();
        copy[at] = value;
        return copy;
    }

    private static byte[] WithSectionTableAt(byte[] original, ulong offset)
    {
        var copy = (byte[])original.Clone();
        BitConverter.TryWriteBytes(copy.AsSpan(0x28, 8), offset);
        return copy;
    }

    /// <summary>A copy whose function starts with other code; in this library the code's file offset is its address.</summary>
    private static byte[] WithCodeChanged(byte[] original, string function)
    {
        var functions = ElfFunctions.Read(ShippedLibrary, [function], out var problem);
        Assert.True(functions != null, problem);
        Assert.True(functions.TryGet(function, out var address, out var head));
        Assert.Equal(head, original.AsSpan((int)address, head.Length).ToArray());
        return With(original, (int)address, (byte)~original[(int)address]);
    }
}
