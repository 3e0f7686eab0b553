namespace Quorvane;

/// <summary>Shows the result of a lost level and offers another try.</summary>
public sealed class LosePopup : EndGamePopup;
