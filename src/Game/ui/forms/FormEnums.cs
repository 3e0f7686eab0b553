namespace Vindu;

/// <summary>The band of sorting orders a form stays in; a higher band is in front whenever it was opened.</summary>
public enum enFormPriority
{
    Priority0,
    Priority1,
    Priority2,
    Priority3,
    Priority4,
    Priority5,
    Priority6,
    Priority7,
    Priority8,
    Priority9,
    Loading,
}

/// <summary>The reasons a form is hidden for; it shows again when none is left.</summary>
[Flags]
public enum enFormHideFlag
{
    HideByCustom = 1,
    HideByOtherForm = 2,
}

/// <summary>The per-frame calls a component asks its form for.</summary>
[Flags]
public enum enCustomUpdateFlag
{
    eUpdate = 1,
    eLateUpdate = 2,
    eAll = eUpdate | eLateUpdate,
}

public enum enFormFadeAnimationType
{
    None,
    Animation,
    Animator,
}
