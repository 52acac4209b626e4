using System.Security.Cryptography;
using System.Text;

namespace CorvaneModules.RuntimeTools;

/// <summary>The MD5 text that request signatures and cache file names are built from.</summary>
public static class Md5Utilities
{
    /// <summary>32 upper-case digits; characters outside ASCII count as question marks.</summary>
    public static string CreateMd5(string input) => Convert.ToHexString(MD5.HashData(Encoding.ASCII.GetBytes(input)));
}
