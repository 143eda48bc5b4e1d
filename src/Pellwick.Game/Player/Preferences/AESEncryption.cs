/*
 * Turns text into Base64 ciphertext and back: the string overloads convert UTF-8 and Base64 and
 * hand the bytes to the array overloads, which build a cipher from the key text for that one call.
 */
using System.Security.Cryptography;
using System.Text;

namespace Pellwick.Game.Player;

/// <summary>The cipher of the remembered login: AES-128-CBC with PKCS7 padding, as Base64, with the key as its IV.</summary>
public static class AESEncryption
{
    private const int KEY_BYTES = 16;

    public static string Encrypt(string text, string key) => Convert.ToBase64String(Encrypt(Encoding.UTF8.GetBytes(text), key));

    public static string Decrypt(string base64, string key) => Encoding.UTF8.GetString(Decrypt(Convert.FromBase64String(base64), key));

    public static byte[] Encrypt(byte[] plain, string key)
    {
        using var cipher = CreateCipher(key);
        return cipher.EncryptCbc(plain, cipher.Key);
    }

    public static byte[] Decrypt(byte[] encrypted, string key)
    {
        using var cipher = CreateCipher(key);
        return cipher.DecryptCbc(encrypted, cipher.Key);
    }

    private static Aes CreateCipher(string key)
    {
        var bytes = Encoding.UTF8.GetBytes(key);
        // Cuts a 20-byte key text to its first 16 bytes and pads a 12-byte one with four zero
        // bytes, as AES-128 needs exactly 16.
        Array.Resize(ref bytes, KEY_BYTES);
        var cipher = Aes.Create();
        cipher.Key = bytes;
        return cipher;
    }
}
