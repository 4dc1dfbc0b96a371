/*
 * Times the decryption of one shared ciphertext two ways, so the ratio to the baseline shows what
 * the envelope costs on top of the cipher.
 */
using System.Security.Cryptography;
using BenchmarkDotNet.Attributes;
using Cipher = System.Security.Cryptography.Aes;

namespace Bench.Foundation;

/// <summary>Decrypting a 1 MB table file through the envelope, against the AES primitive called directly.</summary>
[MemoryDiagnoser]
public class AesBenchmarks
{
    private byte[] cipherText = [];
    private Cipher raw = null!;

    [GlobalSetup]
    public void Setup()
    {
        var plain = new byte[1 << 20];
        // The fixed seed gives the same bytes in each run, which keeps results comparable.
        new Random(7).NextBytes(plain);
        cipherText = Vortane.Aes.Encrypt(plain, Vortane.Aes.Type.Simple);
        raw = Vortane.Aes.NewRijndaelManaged();
    }

    [GlobalCleanup]
    public void Cleanup() => raw.Dispose();

    /// <summary>
    /// Works only while Simple output is bare CBC with PKCS7 under the key and IV that
    /// NewRijndaelManaged sets.
    /// </summary>
    [Benchmark(Baseline = true)]
    public int RawAesDecrypt() => raw.DecryptCbc(cipherText, raw.IV, PaddingMode.PKCS7).Length;

    [Benchmark]
    public int EnvelopeSimpleDecrypt()
    {
        Vortane.Aes.Decrypt(cipherText, Vortane.Aes.Type.Simple, out var plain);
        return plain.Length;
    }
}
