using GlowTrail.Cipher;
using GlowTrail.Client;

/// <summary>
/// The game's cipher containers: the save passes through <see cref="Type.None"/>, packaged tables
/// are <see cref="Type.Simple"/> and the game server's messages <see cref="Type.Default"/>. The key
/// material comes from the build's settings.
/// </summary>
public static class Aes
{
    public enum Type
    {
        /// <summary>The bytes themselves.</summary>
        None = 0,

        /// <summary>Cipher text stamped with the game clock and sealed with a digest.</summary>
        Default = 1,

        /// <summary>The bare cipher bytes.</summary>
        Simple = 2,
    }

    private static ContainerCipher? s_cipher;

    static Aes() => GlowTrail.Engine.StaticState.Register(() => s_cipher = null);

    private static ContainerCipher Cipher =>
        s_cipher ??= new ContainerCipher(GameSettings.Current.CipherPassword, GameSettings.Current.CipherSalt);

    public static byte[] Encrypt(byte[] textToEncrypt, Type type) => type switch
    {
        Type.None => textToEncrypt,
        Type.Simple => Cipher.Encipher(textToEncrypt),
        Type.Default => Cipher.SealStamped(textToEncrypt, Timef.timestamp),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No such cipher container."),
    };

    /// <summary>
    /// Opens a container. False, with the input handed back, for a stamped container whose digest
    /// does not match and for an unknown type. Bytes that do not decipher throw.
    /// </summary>
    public static bool Decrypt(byte[] textToDecrypt, Type type, out byte[] decryptResult)
    {
        switch (type)
        {
            case Type.None:
                decryptResult = textToDecrypt;
                return true;
            case Type.Simple:
                decryptResult = Cipher.Decipher(textToDecrypt);
                return true;
            case Type.Default:
                if (Cipher.TryOpenStamped(textToDecrypt, out var plain))
                {
                    decryptResult = plain;
                    return true;
                }
                decryptResult = textToDecrypt;
                return false;
            default:
                decryptResult = textToDecrypt;
                return false;
        }
    }

    /// <summary>Each byte as two lowercase hex digits.</summary>
    public static string ByteToString(byte[] bytes) => ContainerCipher.ToHex(bytes);
}
