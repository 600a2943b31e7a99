namespace Vessik;

/// <summary>A reversible text obfuscation: <c>Decrypt(Encrypt(t))</c> gives t back.</summary>
public interface IEncryption
{
    string Encrypt(string value);

    string Decrypt(string value);
}
