/// <summary>Message names; a member's name is the message's.</summary>
public enum UIEventMethodName
{
    BookReadingForm_ShowDialogueType = 0,
    BookReadingForm_IsTweening = 1,
    DLogForm_AddLogMessage = 2,
    ClickHeadToChangeFaceExpression = 3,
}
