namespace Ombrix.Client.Tests.Robustness;

/// <summary>Damages good data the ways that disks, crashes and hands do: flipped bits, cut ends, lost or repeated stretches, wild numbers.</summary>
sealed class Mutator(int seed)
{
    static readonly int[] WildNumbers = [0, -1, 1, int.MaxValue, int.MinValue, 0x7FFF_FFF0, 0x10000, 255, 65_535, 1 << 30];

    readonly Random random = new(seed);

    public byte[] Mutate(byte[] good)
    {
        var bytes = new List<byte>(good);
        for (var change = random.Next(1, 5); change > 0; change--)
            Change(bytes);
        return [.. bytes];
    }

    /// <summary>Text is damaged as bytes, and read back as UTF-8, as a file would be.</summary>
    public string Mutate(string good) => System.Text.Encoding.UTF8.GetString(Mutate(System.Text.Encoding.UTF8.GetBytes(good)));

    void Change(List<byte> bytes)
    {
        if (bytes.Count == 0)
        {
            bytes.Add((byte)random.Next(256));
            return;
        }

        var at = random.Next(bytes.Count);
        switch (random.Next(8))
        {
            case 0:
                bytes[at] ^= (byte)(1 << random.Next(8));
                break;
            case 1:
                bytes[at] = (byte)random.Next(256);
                break;
            case 2:
                bytes.RemoveRange(at, bytes.Count - at);
                break;
            case 3:
                bytes.RemoveRange(at, Math.Min(bytes.Count - at, random.Next(1, 64)));
                break;
            case 4:
                bytes.InsertRange(at, Enumerable.Range(0, random.Next(1, 16)).Select(_ => (byte)random.Next(256)));
                break;
            case 5:
                var length = Math.Min(bytes.Count - at, random.Next(1, 128));
                bytes.InsertRange(random.Next(bytes.Count), bytes.GetRange(at, length));
                break;
            case 6:
                var number = BitConverter.GetBytes(WildNumbers[random.Next(WildNumbers.Length)]);
                for (var i = 0; i < number.Length && at + i < bytes.Count; i++)
                    bytes[at + i] = number[i];
                break;
            default:
                // Text files are damaged where their structure is, as often as anywhere else.
                bytes.Insert(at, (byte)"{}[]\":,\\0-e9"[random.Next(12)]);
                break;
        }
    }
}
