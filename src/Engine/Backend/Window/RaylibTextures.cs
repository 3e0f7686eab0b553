using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Engine.Backend;

/// <summary>The textures on the graphics card: uploaded when first drawn, freed once nothing refers to them.</summary>
internal sealed unsafe class RaylibTextures
{
    private const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    private readonly ConditionalWeakTable<Texture, Upload> _uploads = [];
    private readonly ConcurrentQueue<uint> _abandoned = new();
    private readonly ConditionalWeakTable<Texture, Target> _targets = [];
    private readonly ConcurrentQueue<RenderTexture2D> _abandonedTargets = new();
    private readonly UploadTidier _tidier;

    public RaylibTextures() => _tidier = new UploadTidier(FreeAbandoned);

    /// <summary>The window's size in pixels, which decides how much of a picture's detail the card keeps.</summary>
    public Vector2 WindowSize { get; set; }

    /// <summary>The card's name for the texture, with its pixels up to date.</summary>
    public uint IdOf(Texture texture)
    {
        if (texture.IsRenderTarget)
        {
            return TargetOf(texture).Texture.Id;
        }

        int leftOut = PictureDetail.LevelsLeftOut(texture, WindowSize);
        if (!_uploads.TryGetValue(texture, out Upload? upload))
        {
            upload = new Upload(_abandoned);
            Create(texture, upload, leftOut);
            _uploads.Add(texture, upload);
        }
        else if (upload.LevelsLeftOut != leftOut)
        {
            // The window crossed a size at which the picture needs more or less of its detail; it is read again.
            Rlgl.UnloadTexture(upload.Id);
            Create(texture, upload, leftOut);
        }
        else if (texture.TakeChangedRows() is (int top, > 0 and int rows))
        {
            fixed (byte* pixels = texture.Rows(top, rows))
            {
                Rlgl.UpdateTexture(upload.Id, 0, top, texture.Width, rows, FormatOf(texture), pixels);
            }
        }

        return upload.Id;
    }

    /// <summary>The frame buffer that draws into the render target, made on first use.</summary>
    public RenderTexture2D TargetOf(Texture texture)
    {
        if (!_targets.TryGetValue(texture, out Target? target))
        {
            RenderTexture2D made = Raylib.LoadRenderTexture(texture.Width, texture.Height);
            Raylib.SetTextureFilter(made.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(made.Texture, TextureWrap.Clamp);
            target = new Target(made, _abandonedTargets);
            _targets.Add(texture, target);
        }

        return target.RenderTexture;
    }

    /// <summary>Called once a frame, after drawing.</summary>
    public void AfterFrame() => _tidier.AfterFrame();

    public void FreeAbandoned()
    {
        while (_abandoned.TryDequeue(out uint id))
        {
            Rlgl.UnloadTexture(id);
        }

        while (_abandonedTargets.TryDequeue(out RenderTexture2D target))
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    /// <summary>The size the card keeps the texture at, or null before it is first drawn.</summary>
    internal (int Width, int Height)? KeptSize(Texture texture) =>
        _uploads.TryGetValue(texture, out Upload? upload)
            && MipmapChain.Start(texture.Width, texture.Height, upload.LevelsLeftOut) is var (_, width, height, _)
            ? (width, height)
            : null;

    private void Create(Texture texture, Upload upload, int leftOut)
    {
        upload.Id = Create(texture, leftOut);
        upload.LevelsLeftOut = leftOut;
        _tidier.NoteUpload(texture.Width, texture.Height);
    }

    private static uint Create(Texture texture, int leftOut)
    {
        uint id;
        if (texture.HasMipmaps)
        {
            id = MipmapChain.Upload(texture.ReadPixels(), Format, leftOut);
        }
        else
        {
            fixed (byte* pixels = texture.Rows(0, texture.Height))
            {
                id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, FormatOf(texture), 1);
            }

            if (texture.IsGrey)
            {
                CoverageSwizzle.AlphaFromGrey(id);
            }
        }

        // Sampling one mipmap instead of blending two halves the cost where the graphics card is software.
        int shrink = texture.HasMipmaps ? Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST : Rlgl.TEXTURE_FILTER_LINEAR;
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, shrink);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        return id;
    }

    private static PixelFormat FormatOf(Texture texture) => texture.IsGrey ? PixelFormat.UncompressedGrayscale : Format;

    private sealed class Target(RenderTexture2D renderTexture, ConcurrentQueue<RenderTexture2D> abandoned)
    {
        ~Target() => abandoned.Enqueue(RenderTexture);

        public RenderTexture2D RenderTexture { get; } = renderTexture;
    }

    // Only the main thread may talk to the card, so the finalizer just leaves word.
    private sealed class Upload(ConcurrentQueue<uint> abandoned)
    {
        ~Upload() => abandoned.Enqueue(Id);

        public uint Id { get; set; }

        public int LevelsLeftOut { get; set; }
    }
}
