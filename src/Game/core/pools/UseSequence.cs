/// <summary>Numbers the uses of pooled objects.</summary>
internal static class UseSequence
{
    /// <summary>Skips 0 on wrapping, since 0 marks an object that is not in use.</summary>
    public static uint Next(ref uint last) => last = last == uint.MaxValue ? 1 : last + 1;
}
