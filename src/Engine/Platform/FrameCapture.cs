namespace Engine;

/// <summary>The pixels of one drawn frame, asked for before it is drawn and there once the frame has ended.</summary>
public sealed class FrameCapture
{
    internal FrameCapture()
    {
    }

    /// <summary>The frame as shown, rows from the top; null until the frame has been drawn.</summary>
    public Bitmap? Pixels { get; internal set; }
}
