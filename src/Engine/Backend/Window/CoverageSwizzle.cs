using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Backend;

/// <summary>
/// A one-channel texture reads as grey, grey, grey and one on the card, where glyph coverage wants all four to be the
/// coverage: white, premultiplied. The card is told so through the platform's GL library, which every desktop system
/// has and whose texture parameters call is as old as GL itself.
/// </summary>
internal static unsafe class CoverageSwizzle
{
    private const int Texture2D = 0x0DE1;
    private const int SwizzleAlpha = 0x8E45;
    private const int Red = 0x1903;

    private static readonly delegate* unmanaged<int, int, int, void> SetParameter = Find();

    /// <summary>Makes the texture's alpha its one channel.</summary>
    /// <exception cref="PlatformNotSupportedException">The platform's GL library was not found.</exception>
    public static void AlphaFromGrey(uint id)
    {
        if (SetParameter is null)
        {
            throw new PlatformNotSupportedException("The system's OpenGL library, which draws text, was not found.");
        }

        Rlgl.EnableTexture(id);
        SetParameter(Texture2D, SwizzleAlpha, Red);
        Rlgl.DisableTexture();
    }

    private static delegate* unmanaged<int, int, int, void> Find()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return NativeLibrary.TryLoad(library, out nint handle)
            && NativeLibrary.TryGetExport(handle, "glTexParameteri", out nint set)
                ? (delegate* unmanaged<int, int, int, void>)set
                : null;
    }
}
