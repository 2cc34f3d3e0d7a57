namespace Slipvault.Game.Rooms;

/// <summary>
/// Base64 with the web-safe alphabet and no padding, so a share code survives a chat or an address bar as one word.
/// </summary>
internal static class Base64Url
{
    public static string Write(byte[] bytes) =>
        Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    /// <summary>The bytes, or null when the text holds anything but the alphabet or has a length no bytes give.</summary>
    public static byte[]? Read(ReadOnlySpan<char> text)
    {
        if (text.Length % 4 == 1)
            return null;
        var padded = new char[(text.Length + 3) / 4 * 4];
        for (var i = 0; i < padded.Length; i++)
        {
            if (i >= text.Length)
            {
                padded[i] = '=';
                continue;
            }
            var c = text[i];
            if (c == '-')
                c = '+';
            else if (c == '_')
                c = '/';
            else if (!char.IsAsciiLetterOrDigit(c))
                return null;
            padded[i] = c;
        }
        var bytes = new byte[padded.Length / 4 * 3];
        return Convert.TryFromBase64Chars(padded, bytes, out var written) ? bytes[..written] : null;
    }
}
