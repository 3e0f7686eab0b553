/// <summary>The tones of the audio manager, in the order of <see cref="AudioTonesPath"/>.</summary>
public enum AudioTones
{
    /// <summary>
    /// Member names are looked up at run time: AudioManager.Init searches AudioTonesPath for a
    /// constant spelled the same, so a member renamed alone loses its source and falls silent.
    /// </summary>
    background,
    click_button,
    ShotCube,
    Merge1,
    Merge2,
    Merge3,
    Merge4,
    Merge5,
    Merge6,
    Merge7,
    UnlockNewCube,
    Unlock128,
    Sound_Prize,
    wheel_sound,
    failurepage,
    collect_diamond,
    SkinObtain,
    SkinObtain2,
    SkinObtain3,
    /// <summary>
    /// Values follow position, from background = 0 to buy = 19; a member inserted earlier shifts
    /// the numbers of those after it.
    /// </summary>
    buy,
}

/// <summary>The resource name of each tone under "Audio/"; each constant is named as its tone.</summary>
public static class AudioTonesPath
{
    /// <summary>
    /// These have to stay public string constants: Init asks for public static fields and reads
    /// their raw constant value, which a static readonly field does not have. The value, not the
    /// field name, is passed to the resource manager.
    /// </summary>
    public const string background = nameof(background);
    public const string click_button = nameof(click_button);
    public const string ShotCube = nameof(ShotCube);
    public const string Merge1 = nameof(Merge1);
    public const string Merge2 = nameof(Merge2);
    public const string Merge3 = nameof(Merge3);
    public const string Merge4 = nameof(Merge4);
    public const string Merge5 = nameof(Merge5);
    public const string Merge6 = nameof(Merge6);
    public const string Merge7 = nameof(Merge7);
    public const string UnlockNewCube = nameof(UnlockNewCube);
    public const string Unlock128 = nameof(Unlock128);
    public const string Sound_Prize = nameof(Sound_Prize);
    public const string wheel_sound = nameof(wheel_sound);
    public const string failurepage = nameof(failurepage);
    public const string collect_diamond = nameof(collect_diamond);
    public const string SkinObtain = nameof(SkinObtain);
    public const string SkinObtain2 = nameof(SkinObtain2);
    public const string SkinObtain3 = nameof(SkinObtain3);
    public const string buy = nameof(buy);
}
