using System.Security.Cryptography;
using System.Text;

namespace Leafport.Services.Backend;

/// <summary>A password as the backend keeps it: a salted, slow hash. The password itself is never stored or logged.</summary>
internal static class SignInSecret
{
    private const int SaltBytes = 16;
    private const int HashBytes = 32;
    private const int Iterations = 100_000;

    public static (string Salt, string Hash) Make(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        return (Convert.ToHexString(salt), Convert.ToHexString(Derive(password, salt)));
    }

    public static bool Matches(string password, string salt, string hash) =>
        CryptographicOperations.FixedTimeEquals(Derive(password, Convert.FromHexString(salt)), Convert.FromHexString(hash));

    private static byte[] Derive(string password, byte[] salt) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, Iterations, HashAlgorithmName.SHA256, HashBytes);
}
