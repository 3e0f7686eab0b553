/// <summary>Packs two integers into one: y in the low 15 bits, x with its sign above them.</summary>
public static class BitUtils
{
    private const int c_lowBits = 15;

    public static int GetInt32Mask(int x, int y) => y | (x << c_lowBits);

    public static void PaseBit32Mask(int packed, out int x, out int y)
    {
        x = packed >> c_lowBits;
        y = packed & ((1 << c_lowBits) - 1);
    }
}
