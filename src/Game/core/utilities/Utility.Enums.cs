/// <summary>What <see cref="Utility.CheckRoleName"/> finds wrong with a name.</summary>
public enum NameResult
{
    Vaild = 0,
    Null = 1,
    OutOfLength = 2,
    InVaildChar = 3,
}

public enum MD5_STRING_CASE
{
    UPPER = 0,
    LOWER = 1,
}

/// <summary>Which parts of a date-time <see cref="Utility.DateTimeFormatString"/> writes.</summary>
public enum enDTFormate
{
    FULL = 0,
    DATE = 1,
    TIME = 2,
}

/// <summary>Weekday numbers for weeks that begin on Monday.</summary>
public enum enTarvixDayOfWeek
{
    enMonday = 1,
    enTuesday = 2,
    enWednesday = 3,
    enThursday = 4,
    enFriday = 5,
    enSaturday = 6,
    enSunday = 7,
}
