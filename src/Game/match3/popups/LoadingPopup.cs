namespace Quorvane;

/// <summary>A spinner over the screen while something loads. It has no behaviour of its own.</summary>
public sealed class LoadingPopup : Popup;
