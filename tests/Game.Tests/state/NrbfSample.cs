using System.Text;

namespace Slipvault.Game.Tests;

/// <summary>Builds other binary encodings of a class record, to see which ones the reader takes.</summary>
internal static class NrbfSample
{
    public const byte Boolean = 1;
    public const byte Double = 6;
    public const byte Int32 = 8;
    public const byte Int64 = 9;
    public const byte Single = 11;

    /// <summary>One member: its name, primitive type and value; <paramref name="AsObject"/> sends it as a typed value of an object member.</summary>
    public sealed record Member(string Name, byte Primitive, Action<BinaryWriter> Value, bool AsObject = false);

    /// <summary>The 14 members of the hand-made fixture, in record order.</summary>
    public static List<Member> Standard(bool asObject = false) =>
    [
        new("coin", Single, w => w.Write(12.5f), asObject),
        new("totalStars", Int32, w => w.Write(7), asObject),
        new("totalShoes", Int32, w => w.Write(1), asObject),
        new("totalHammers", Int32, w => w.Write(2), asObject),
        new("totalShields", Int32, w => w.Write(3), asObject),
        new("totalClovers", Int32, w => w.Write(4), asObject),
        new("totalGifts", Int32, w => w.Write(5), asObject),
        new("totalHearts", Int32, w => w.Write(3), asObject),
        new("skillPoints", Int32, w => w.Write(6), asObject),
        new("goldBoost", Single, w => w.Write(11f), asObject),
        new("expBoost", Single, w => w.Write(12f), asObject),
        new("x2experience", Boolean, w => w.Write(true), asObject),
        new("x3gold", Boolean, w => w.Write(false), asObject),
        new("hearts", Int32, w => w.Write(2), asObject),
    ];

    public static List<Member> Replace(this List<Member> members, string name, Member with)
    {
        members[members.FindIndex(m => m.Name == name)] = with;
        return members;
    }

    /// <summary>
    /// Header, an optional library, the class record (with a library: kind 5, without: kind 4, a system class),
    /// the values, anything extra, and the end record.
    /// </summary>
    public static byte[] Build(IReadOnlyList<Member> members, string className = "PlayerData",
        string? library = "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null", Action<BinaryWriter>? extra = null)
    {
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, new UTF8Encoding(false), leaveOpen: true))
        {
            w.Write((byte)0);
            w.Write(1);
            w.Write(-1);
            w.Write(1);
            w.Write(0);
            if (library != null)
            {
                w.Write((byte)12);
                w.Write(2);
                w.Write(library);
            }
            w.Write((byte)(library != null ? 5 : 4));
            w.Write(1);
            w.Write(className);
            w.Write(members.Count);
            foreach (var m in members)
                w.Write(m.Name);
            foreach (var m in members)
                w.Write((byte)(m.AsObject ? 2 : 0));
            foreach (var m in members)
                if (!m.AsObject)
                    w.Write(m.Primitive);
            if (library != null)
                w.Write(2);
            foreach (var m in members)
            {
                if (m.AsObject)
                {
                    w.Write((byte)8);
                    w.Write(m.Primitive);
                }
                m.Value(w);
            }
            extra?.Invoke(w);
            w.Write((byte)11);
        }
        return stream.ToArray();
    }
}
