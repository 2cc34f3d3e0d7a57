using System.Buffers.Binary;

namespace Slipvault.Game.Tests;

/// <summary>A save file put together by hand, field by field, and small edits of it.</summary>
internal static class SaveFixture
{
    // Offsets of the values inside the 343-byte file.
    public const int CoinAt = 292;
    public const int TotalStarsAt = 296;
    public const int TotalHeartsAt = 320;
    public const int GoldBoostAt = 328;
    public const int ExpBoostAt = 332;
    public const int X2ExperienceAt = 336;
    public const int X3GoldAt = 337;
    public const int HeartsAt = 338;
    public const int ValuesAt = 292;
    public const int ValuesEnd = 342;
    public const int LibraryNameAt = 23;
    public const int LibraryNameEnd = 93;

    /// <summary>
    /// coin 12.5, totalStars 7, totalShoes 1, totalHammers 2, totalShields 3, totalClovers 4, totalGifts 5,
    /// totalHearts 3, skillPoints 6, goldBoost 11.0, expBoost 12.0, x2experience true, x3gold false, hearts 2.
    /// </summary>
    public static byte[] Bytes() =>
    [
        // header: record type 0, RootId 1, HeaderId -1, MajorVersion 1, MinorVersion 0
        0x00, 0x01, 0x00, 0x00, 0x00, 0xFF, 0xFF, 0xFF, 0xFF, 0x01, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00, 0x00,
        // library: record type 12, LibraryId 2, name of 70 bytes
        0x0C, 0x02, 0x00, 0x00, 0x00, 0x46,
        .. "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null"u8,
        // class with members and types: record type 5, ObjectId 1, "PlayerData", 14 members
        0x05, 0x01, 0x00, 0x00, 0x00, 0x0A, .. "PlayerData"u8, 0x0E, 0x00, 0x00, 0x00,
        0x04, .. "coin"u8,
        0x0A, .. "totalStars"u8,
        0x0A, .. "totalShoes"u8,
        0x0C, .. "totalHammers"u8,
        0x0C, .. "totalShields"u8,
        0x0C, .. "totalClovers"u8,
        0x0A, .. "totalGifts"u8,
        0x0B, .. "totalHearts"u8,
        0x0B, .. "skillPoints"u8,
        0x09, .. "goldBoost"u8,
        0x08, .. "expBoost"u8,
        0x0C, .. "x2experience"u8,
        0x06, .. "x3gold"u8,
        0x06, .. "hearts"u8,
        // 14 binary types: all primitive
        0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0,
        // primitive types: Single, nine Int32 in order, Single, Single, Boolean, Boolean, Int32
        11, 8, 8, 8, 8, 8, 8, 8, 8, 11, 11, 1, 1, 8,
        // LibraryId 2
        0x02, 0x00, 0x00, 0x00,
        // coin 12.5f
        0x00, 0x00, 0x48, 0x41,
        // totalStars 7
        0x07, 0x00, 0x00, 0x00,
        // totalShoes 1
        0x01, 0x00, 0x00, 0x00,
        // totalHammers 2
        0x02, 0x00, 0x00, 0x00,
        // totalShields 3
        0x03, 0x00, 0x00, 0x00,
        // totalClovers 4
        0x04, 0x00, 0x00, 0x00,
        // totalGifts 5
        0x05, 0x00, 0x00, 0x00,
        // totalHearts 3
        0x03, 0x00, 0x00, 0x00,
        // skillPoints 6
        0x06, 0x00, 0x00, 0x00,
        // goldBoost 11.0f
        0x00, 0x00, 0x30, 0x41,
        // expBoost 12.0f
        0x00, 0x00, 0x40, 0x41,
        // x2experience true
        0x01,
        // x3gold false
        0x00,
        // hearts 2
        0x02, 0x00, 0x00, 0x00,
        // message end
        0x0B,
    ];

    public static PlayerData Values() => new()
    {
        coin = 12.5f,
        totalStars = 7,
        totalShoes = 1,
        totalHammers = 2,
        totalShields = 3,
        totalClovers = 4,
        totalGifts = 5,
        totalHearts = 3,
        skillPoints = 6,
        goldBoost = 11f,
        expBoost = 12f,
        x2experience = true,
        x3gold = false,
        hearts = 2,
    };

    public static byte[] WithInt(this byte[] bytes, int offset, int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(offset), value);
        return bytes;
    }

    public static byte[] WithFloat(this byte[] bytes, int offset, float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(offset), value);
        return bytes;
    }

    /// <summary>The values a reader should find in a file of the standard layout, read straight from the offsets.</summary>
    public static PlayerData ReadAtOffsets(byte[] b)
    {
        var s = b.AsSpan();
        return new PlayerData
        {
            coin = BinaryPrimitives.ReadSingleLittleEndian(s[292..]),
            totalStars = BinaryPrimitives.ReadInt32LittleEndian(s[296..]),
            totalShoes = BinaryPrimitives.ReadInt32LittleEndian(s[300..]),
            totalHammers = BinaryPrimitives.ReadInt32LittleEndian(s[304..]),
            totalShields = BinaryPrimitives.ReadInt32LittleEndian(s[308..]),
            totalClovers = BinaryPrimitives.ReadInt32LittleEndian(s[312..]),
            totalGifts = BinaryPrimitives.ReadInt32LittleEndian(s[316..]),
            totalHearts = BinaryPrimitives.ReadInt32LittleEndian(s[320..]),
            skillPoints = BinaryPrimitives.ReadInt32LittleEndian(s[324..]),
            goldBoost = BinaryPrimitives.ReadSingleLittleEndian(s[328..]),
            expBoost = BinaryPrimitives.ReadSingleLittleEndian(s[332..]),
            x2experience = s[336] != 0,
            x3gold = s[337] != 0,
            hearts = BinaryPrimitives.ReadInt32LittleEndian(s[338..]),
        };
    }

    /// <summary>The 14 saved values as one comparable text; floats by their bits so NaN compares too.</summary>
    public static string Describe(PlayerData d) =>
        $"coin={BitConverter.SingleToInt32Bits(d.coin)} stars={d.totalStars} shoes={d.totalShoes} hammers={d.totalHammers} " +
        $"shields={d.totalShields} clovers={d.totalClovers} gifts={d.totalGifts} totalHearts={d.totalHearts} " +
        $"skill={d.skillPoints} gold={BitConverter.SingleToInt32Bits(d.goldBoost)} exp={BitConverter.SingleToInt32Bits(d.expBoost)} " +
        $"x2={d.x2experience} x3={d.x3gold} hearts={d.hearts}";

    /// <summary>The saved part of the live game state.</summary>
    public static PlayerData Current() => new()
    {
        coin = Live.State.coin,
        totalStars = Live.State.totalStars,
        totalShoes = Live.State.totalShoes,
        totalHammers = Live.State.totalHammers,
        totalShields = Live.State.totalShields,
        totalClovers = Live.State.totalClovers,
        totalGifts = Live.State.totalGifts,
        totalHearts = Live.State.totalHearts,
        skillPoints = Live.State.skillPoints,
        goldBoost = Live.State.goldBoost,
        expBoost = Live.State.expBoost,
        x2experience = Live.State.x2experience,
        x3gold = Live.State.x3gold,
        hearts = Live.State.hearts,
    };

    /// <summary>Puts the live game state to the given values.</summary>
    public static void SetCurrent(PlayerData d)
    {
        Live.State.coin = d.coin;
        Live.State.totalStars = d.totalStars;
        Live.State.totalShoes = d.totalShoes;
        Live.State.totalHammers = d.totalHammers;
        Live.State.totalShields = d.totalShields;
        Live.State.totalClovers = d.totalClovers;
        Live.State.totalGifts = d.totalGifts;
        Live.State.totalHearts = d.totalHearts;
        Live.State.skillPoints = d.skillPoints;
        Live.State.goldBoost = d.goldBoost;
        Live.State.expBoost = d.expBoost;
        Live.State.x2experience = d.x2experience;
        Live.State.x3gold = d.x3gold;
        Live.State.hearts = d.hearts;
    }
}
