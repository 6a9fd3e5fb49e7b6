using System.Security.Cryptography;
using System.Text;

namespace Brambleguard.Game;

/// <summary>MD5 digests written as text: the 16 bytes as 32 lower-case hexadecimal digits.</summary>
public static class Md5Text
{
    /// <summary>The digest of the UTF-8 bytes of <paramref name="input"/>.</summary>
    public static string Of(string input) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(input)));
}
