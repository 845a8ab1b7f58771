using System.Security.Cryptography;
using System.Text;

namespace Duskmoot.Rules;

public static partial class Util
{
    /// <summary>The SHA-256 digest of the text's UTF-8 bytes, as 64 lower-case hexadecimal digits.</summary>
    public static string ComputeHash(string input) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(input)));
}
