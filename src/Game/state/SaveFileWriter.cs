/*
 * Encode turns a PlayerData into a .NET binary-format (NRBF) stream: a header, a library record,
 * one class record with its values, and an end mark. The Members table supplies the names and
 * types that describe the class, and the values follow in that same order. SaveFileReader accepts
 * just this class name with these 14 names and types, so a member has to change in both classes.
 */
using System.Text;

namespace Slipvault.Game.State;

/// <summary>Writes a <see cref="PlayerData"/> record in the one binary layout the save file always has.</summary>
internal static class SaveFileWriter
{
    /// <summary>
    /// Encode uses this as the starting capacity of its buffer. It adds up as 17 header bytes, 76
    /// for the library, 199 for the class description, 50 of values and 1 end byte.
    /// </summary>
    public const int FileLength = 343;
    public const string ClassName = "PlayerData";
    public const string LibraryName = "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>
    /// The byte type matters: it makes BinaryWriter emit one byte, where the int ids take four.
    /// </summary>
    private const byte RecordHeader = 0;
    private const byte RecordClassWithMembersAndTypes = 5;
    private const byte RecordMessageEnd = 11;
    private const byte RecordBinaryLibrary = 12;
    private const byte BinaryTypePrimitive = 0;
    private const byte PrimitiveBoolean = 1;
    private const byte PrimitiveInt32 = 8;
    private const byte PrimitiveSingle = 11;
    private const int RootId = 1;
    private const int LibraryId = 2;

    /// <summary>The members in record order with their primitive type.</summary>
    private static readonly (string Name, byte Type)[] Members =
    [
        ("coin", PrimitiveSingle),
        ("totalStars", PrimitiveInt32),
        ("totalShoes", PrimitiveInt32),
        ("totalHammers", PrimitiveInt32),
        ("totalShields", PrimitiveInt32),
        ("totalClovers", PrimitiveInt32),
        ("totalGifts", PrimitiveInt32),
        ("totalHearts", PrimitiveInt32),
        ("skillPoints", PrimitiveInt32),
        ("goldBoost", PrimitiveSingle),
        ("expBoost", PrimitiveSingle),
        ("x2experience", PrimitiveBoolean),
        ("x3gold", PrimitiveBoolean),
        ("hearts", PrimitiveInt32),
    ];

    public static byte[] Encode(PlayerData d)
    {
        using var stream = new MemoryStream(FileLength);
        using (var w = new BinaryWriter(stream, new UTF8Encoding(false), leaveOpen: true))
        {
            w.Write(RecordHeader);
            w.Write(RootId);
            w.Write(-1);
            w.Write(1);
            w.Write(0);

            w.Write(RecordBinaryLibrary);
            w.Write(LibraryId);
            w.Write(LibraryName);

            w.Write(RecordClassWithMembersAndTypes);
            w.Write(RootId);
            w.Write(ClassName);
            w.Write(Members.Length);
            foreach (var m in Members)
                w.Write(m.Name);
            foreach (var _ in Members)
                w.Write(BinaryTypePrimitive);
            foreach (var m in Members)
                w.Write(m.Type);
            w.Write(LibraryId);

            // Values carry no names, so they must keep the order of Members: with totalStars and
            // totalShoes swapped here, both are int and the reader would accept the mix-up.
            w.Write(d.coin);
            w.Write(d.totalStars);
            w.Write(d.totalShoes);
            w.Write(d.totalHammers);
            w.Write(d.totalShields);
            w.Write(d.totalClovers);
            w.Write(d.totalGifts);
            w.Write(d.totalHearts);
            w.Write(d.skillPoints);
            w.Write(d.goldBoost);
            w.Write(d.expBoost);
            w.Write(d.x2experience);
            w.Write(d.x3gold);
            w.Write(d.hearts);

            w.Write(RecordMessageEnd);
        }
        return stream.ToArray();
    }
}
