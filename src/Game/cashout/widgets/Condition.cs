/// <summary>What a tier may ask of the player before it pays.</summary>
public enum Condition
{
    SignInDays = 0,
    DailyTasks = 1,
    Level = 2,
}
