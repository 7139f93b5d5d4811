/*
 * Enciphers and deciphers byte arrays with AES, working on copies so that the caller's data stays
 * unchanged. The static constructor builds the substitution tables once, and the instance
 * constructor expands a key into round keys that are only read afterwards. EncryptCbc and
 * DecryptCbc handle padding and chaining, and pass each 16-byte block to Encrypt or Decrypt, which
 * change it in place.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Quillmere.App;

/// <summary>
/// The AES block cipher, with a key of 16, 24 or 32 bytes, in CBC mode with PKCS#7 padding. It is written here because
/// the runtime's own loads the system's OpenSSL, some megabytes that the game would otherwise hold from its first saved
/// record on, to encipher a few kilobytes now and then.
/// </summary>
sealed class AesCipher
{
    const int BlockBytes = 16;

    static readonly byte[] Box = new byte[256], InverseBox = new byte[256];

    /// <summary>The round keys, four words a round.</summary>
    readonly uint[] keys;
    readonly int rounds;

    static AesCipher()
    {
        // Each byte's multiplicative inverse in GF(2^8), through the powers of the generator 3, then the affine map.
        byte power = 1, logarithm = 1;
        // Each pass multiplies power by 3 and divides logarithm by 3, so logarithm holds the
        // inverse of power, despite its name. The first pass gives 3 and 0xF6, and stores 0x7B in
        // Box[3]. The loop ends when power is back at 1, after all 255 nonzero bytes.
        do
        {
            power = (byte)(power ^ (power << 1) ^ ((power & 0x80) != 0 ? 0x1B : 0));
            logarithm ^= (byte)(logarithm << 1);
            logarithm ^= (byte)(logarithm << 2);
            logarithm ^= (byte)(logarithm << 4);
            if ((logarithm & 0x80) != 0)
                logarithm ^= 0x09;
            var mapped = (byte)(logarithm ^ byte.RotateLeft(logarithm, 1) ^ byte.RotateLeft(logarithm, 2)
                ^ byte.RotateLeft(logarithm, 3) ^ byte.RotateLeft(logarithm, 4) ^ 0x63);
            Box[power] = mapped;
        }
        while (power != 1);
        // Zero has no inverse and the loop never reaches it, so its entry is set by hand, before
        // the inverse table is filled from the complete one.
        Box[0] = 0x63;
        for (var i = 0; i < 256; i++)
            InverseBox[Box[i]] = (byte)i;
    }

    public AesCipher(ReadOnlySpan<byte> key)
    {
        if (key.Length is not (16 or 24 or 32))
            throw new CryptographicException("An AES key has 16, 24 or 32 bytes.");
        var words = key.Length / 4;
        // Keys of 4, 6 or 8 words give 10, 12 or 14 rounds. There is one more round key than
        // rounds, so a 16-byte key expands to 44 words.
        rounds = words + 6;
        keys = new uint[4 * (rounds + 1)];
        for (var i = 0; i < words; i++)
            keys[i] = BinaryPrimitives.ReadUInt32BigEndian(key[(4 * i)..]);
        uint constant = 1;
        // Each word combines the one before it with the one a key's length back. The first word of
        // each key-length group is also rotated, substituted and mixed with a constant that
        // doubles each time; 32-byte keys have an extra substitution halfway through the group.
        for (var i = words; i < keys.Length; i++)
        {
            var word = keys[i - 1];
            if (i % words == 0)
            {
                word = Substituted(uint.RotateLeft(word, 8)) ^ (constant << 24);
                constant = Doubled((byte)constant);
            }
            else if (words > 6 && i % words == 4)
                word = Substituted(word);
            keys[i] = keys[i - words] ^ word;
        }
    }

    public byte[] EncryptCbc(ReadOnlySpan<byte> plain, ReadOnlySpan<byte> vector)
    {
        // Padding is 1 to 16 bytes, each holding the count: 5 bytes gain eleven of value 11, and
        // 16 bytes gain a whole block, so that there is always a count to read back.
        var padding = BlockBytes - plain.Length % BlockBytes;
        var output = new byte[plain.Length + padding];
        plain.CopyTo(output);
        output.AsSpan(plain.Length).Fill((byte)padding);
        Span<byte> chain = stackalloc byte[BlockBytes];
        CheckVector(vector).CopyTo(chain);
        for (var at = 0; at < output.Length; at += BlockBytes)
        {
            var block = output.AsSpan(at, BlockBytes);
            for (var i = 0; i < BlockBytes; i++)
                block[i] ^= chain[i];
            Encrypt(block);
            // The enciphered block is mixed into the next plain one, so blocks must be handled in
            // order.
            block.CopyTo(chain);
        }
        return output;
    }

    public byte[] DecryptCbc(ReadOnlySpan<byte> cipher, ReadOnlySpan<byte> vector)
    {
        if (cipher.Length == 0 || cipher.Length % BlockBytes != 0)
            throw new CryptographicException("The enciphered text is not whole blocks.");
        var output = cipher.ToArray();
        Span<byte> chain = stackalloc byte[BlockBytes], next = stackalloc byte[BlockBytes];
        CheckVector(vector).CopyTo(chain);
        for (var at = 0; at < output.Length; at += BlockBytes)
        {
            var block = output.AsSpan(at, BlockBytes);
            // Decrypt overwrites the block, yet the next one needs its enciphered form, so that is
            // saved first.
            block.CopyTo(next);
            Decrypt(block);
            for (var i = 0; i < BlockBytes; i++)
                block[i] ^= chain[i];
            next.CopyTo(chain);
        }
        var padding = output[^1];
        // The range is tested first, which keeps the slice inside the output. An accepted count of
        // 16 on a single block returns an empty array.
        if (padding is 0 or > BlockBytes || output.AsSpan(output.Length - padding).IndexOfAnyExcept(padding) >= 0)
            throw new CryptographicException("The padding is invalid.");
        return output[..^padding];
    }

    void Encrypt(Span<byte> state)
    {
        AddRoundKey(state, 0);
        for (var round = 1; round <= rounds; round++)
        {
            for (var i = 0; i < BlockBytes; i++)
                state[i] = Box[state[i]];
            ShiftRows(state, inverse: false);
            // The last round leaves out the column mixing, and Decrypt accordingly skips it for
            // round 0.
            if (round < rounds)
                MixColumns(state, inverse: false);
            AddRoundKey(state, round);
        }
    }

    /// <summary>
    /// Undoes Encrypt step by step in reverse, so a change to the order in one must be mirrored in
    /// the other.
    /// </summary>
    void Decrypt(Span<byte> state)
    {
        AddRoundKey(state, rounds);
        for (var round = rounds - 1; round >= 0; round--)
        {
            ShiftRows(state, inverse: true);
            for (var i = 0; i < BlockBytes; i++)
                state[i] = InverseBox[state[i]];
            AddRoundKey(state, round);
            if (round > 0)
                MixColumns(state, inverse: true);
        }
    }

    /// <summary>The state is four columns of four bytes, column after column.</summary>
    void AddRoundKey(Span<byte> state, int round)
    {
        for (var column = 0; column < 4; column++)
        {
            var key = keys[4 * round + column];
            state[4 * column] ^= (byte)(key >> 24);
            state[4 * column + 1] ^= (byte)(key >> 16);
            state[4 * column + 2] ^= (byte)(key >> 8);
            state[4 * column + 3] ^= (byte)key;
        }
    }

    /// <summary>Row r moves r columns to the left, or back to the right.</summary>
    static void ShiftRows(Span<byte> state, bool inverse)
    {
        Span<byte> row = stackalloc byte[4];
        for (var r = 1; r < 4; r++)
        {
            // The row is collected in a buffer because writing in place would destroy bytes still
            // to be read. For row 1, column 0 takes from column 1, or from column 3 when inverse.
            for (var column = 0; column < 4; column++)
                row[column] = state[4 * ((column + (inverse ? 4 - r : r)) % 4) + r];
            for (var column = 0; column < 4; column++)
                state[4 * column + r] = row[column];
        }
    }

    static void MixColumns(Span<byte> state, bool inverse)
    {
        for (var column = 0; column < 4; column++)
        {
            var c = state.Slice(4 * column, 4);
            // The old values are copied since each result needs all four. A column of 1, 0, 0, 0
            // becomes 2, 1, 1, 3, and the inverse factors turn it back.
            byte a0 = c[0], a1 = c[1], a2 = c[2], a3 = c[3];
            if (inverse)
            {
                c[0] = (byte)(Times(a0, 14) ^ Times(a1, 11) ^ Times(a2, 13) ^ Times(a3, 9));
                c[1] = (byte)(Times(a0, 9) ^ Times(a1, 14) ^ Times(a2, 11) ^ Times(a3, 13));
                c[2] = (byte)(Times(a0, 13) ^ Times(a1, 9) ^ Times(a2, 14) ^ Times(a3, 11));
                c[3] = (byte)(Times(a0, 11) ^ Times(a1, 13) ^ Times(a2, 9) ^ Times(a3, 14));
            }
            else
            {
                c[0] = (byte)(Times(a0, 2) ^ Times(a1, 3) ^ a2 ^ a3);
                c[1] = (byte)(a0 ^ Times(a1, 2) ^ Times(a2, 3) ^ a3);
                c[2] = (byte)(a0 ^ a1 ^ Times(a2, 2) ^ Times(a3, 3));
                c[3] = (byte)(Times(a0, 3) ^ a1 ^ a2 ^ Times(a3, 2));
            }
        }
    }

    /// <summary>
    /// A caller that passes its key as the vector too, as Cryptography does, is thereby limited to
    /// 16-byte keys.
    /// </summary>
    static ReadOnlySpan<byte> CheckVector(ReadOnlySpan<byte> vector) => vector.Length == BlockBytes
        ? vector : throw new ArgumentException("The initialisation vector is one block.", nameof(vector));

    /// <summary>
    /// Doubling in GF(2^8): a bit shifted out is folded back in as 0x1B, so 0x40 gives 0x80 and
    /// 0x80 gives 0x1B.
    /// </summary>
    static byte Doubled(byte value) => (byte)((value << 1) ^ ((value & 0x80) != 0 ? 0x1B : 0));

    /// <summary>The product in GF(2^8).</summary>
    static byte Times(byte value, int factor)
    {
        byte product = 0;
        // Adds the doublings that the factor's bits select: 11 is 8 + 2 + 1, so the product is the
        // value XORed with its double and its eightfold.
        for (; factor > 0; factor >>= 1, value = Doubled(value))
        {
            if ((factor & 1) != 0)
                product ^= value;
        }
        return product;
    }

    static uint Substituted(uint word) =>
        (uint)Box[word >> 24] << 24 | (uint)Box[(word >> 16) & 0xFF] << 16 | (uint)Box[(word >> 8) & 0xFF] << 8 | Box[word & 0xFF];
}
