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

    /// <summary>The card's name for the texture, with its pixels up to date.</summary>
    public uint IdOf(Texture texture)
    {
        if (texture.IsRenderTarget)
        {
            return TargetOf(texture).Texture.Id;
        }

        if (!_uploads.TryGetValue(texture, out Upload? upload))
        {
            upload = new Upload(Create(texture), _abandoned);
            _uploads.Add(texture, upload);
            _tidier.NoteUpload(texture.Width, texture.Height);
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

    private static uint Create(Texture texture)
    {
        uint id;
        if (texture.HasMipmaps)
        {
            id = MipmapChain.Upload(texture.ReadPixels(), Format);
        }
        else
        {
            fixed (byte* pixels = texture.Rows(0, texture.Height))
            {
                id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, FormatOf(texture), 1);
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

    private static PixelFormat FormatOf(Texture texture) => texture.IsGrey ? PixelFormat.UncompressedGrayAlpha : Format;

    private sealed class Target(RenderTexture2D renderTexture, ConcurrentQueue<RenderTexture2D> abandoned)
    {
        ~Target() => abandoned.Enqueue(RenderTexture);

        public RenderTexture2D RenderTexture { get; } = renderTexture;
    }

    // Only the main thread may talk to the card, so the finalizer just leaves word.
    private sealed class Upload(uint id, ConcurrentQueue<uint> abandoned)
    {
        ~Upload() => abandoned.Enqueue(Id);

        public uint Id { get; } = id;
    }
}
