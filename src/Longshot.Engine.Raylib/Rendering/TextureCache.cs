using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineTexture2D = Longshot.Engine.Rendering.Texture2D;
using GpuTexture = Raylib_cs.Texture2D;

namespace Longshot.Engine.Raylib.Rendering;

/// <summary>
/// The GPU copies of the engine's textures. An image is uploaded the first time it is drawn and again whenever
/// its version changes; a render texture gets a target of its size, made again when the size changes. Images
/// are stored with premultiplied alpha (clean edges when filtered, see the UI and lit shaders) and mipmapped
/// when bilinear, sampled from the nearer mipmap level or blending the two (trilinear, dearer on a software
/// renderer). Copies not used for a while are released, except those of upload-only textures: they gave their
/// pixels up once uploaded, so their copies stay until the texture itself is collected. It also reads render
/// textures back for the engine.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private const int UnusedFramesBeforeRelease = 600;

    private readonly TextureFilter _mipmappedFilter;
    private readonly Dictionary<Texture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture> _released = new();
    // Looked up without keeping the texture alive; the list finds the copies whose textures are gone.
    private readonly ConditionalWeakTable<EngineTexture2D, Entry> _kept = new();
    private readonly List<(WeakReference<EngineTexture2D> Texture, Entry Entry)> _keptEntries = new();
    private int _frame;

    /// <param name="blendMipmaps">Samples bilinear textures trilinearly instead of from the nearer mipmap level.</param>
    public TextureCache(bool blendMipmaps) => _mipmappedFilter = blendMipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear;

    /// <summary>Raylib's 1x1 white texture, for untextured surfaces.</summary>
    public static GpuTexture White => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public int Count => _entries.Count + _keptEntries.Count;

    /// <summary>
    /// The GPU texture to sample for <paramref name="texture"/> (white when null); <paramref name="flipV"/> says the
    /// rows are stored bottom-up (a render target), so texture coordinates must flip.
    /// </summary>
    public GpuTexture Resolve(Texture? texture, out bool flipV)
    {
        flipV = false;
        switch (texture)
        {
            case EngineTexture2D image:
                return Image(image);
            case RenderTexture renderTexture:
                var target = Target(renderTexture);
                if (!target.HasContent) target.ClearToTransparent();
                flipV = true;
                return target.Texture;
            default:
                return White;
        }
    }

    /// <summary>The target a camera draws <paramref name="texture"/> into.</summary>
    public RenderTarget Target(RenderTexture texture)
    {
        if (_entries.TryGetValue(texture, out var entry) && entry.Target is { } target
            && target.Width == texture.Width && target.Height == texture.Height)
        {
            entry.LastUsed = _frame;
            if (entry.Version != texture.Version) ApplySampling(entry, texture);
            return target;
        }

        if (entry is not null) Release(entry);
        entry = new Entry { Target = new RenderTarget(texture.Width, texture.Height), LastUsed = _frame };
        ApplySampling(entry, texture);
        _entries[texture] = entry;
        return entry.Target;
    }

    /// <inheritdoc />
    public void Prepare(EngineTexture2D texture) => Resolve(texture, out _);

    public bool ReadPixels(RenderTexture source, Span<byte> rgba) =>
        _entries.TryGetValue(source, out var entry) && entry.Target is { HasContent: true } target
        && target.Width == source.Width && target.Height == source.Height
        && target.ReadPixels(rgba);

    /// <summary>Ends a frame: every few seconds, copies unused for a while are released.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 120 != 0) return;
        foreach (var (texture, entry) in _entries)
        {
            if (_frame - entry.LastUsed > UnusedFramesBeforeRelease) _released.Add(texture);
        }
        foreach (var texture in _released)
        {
            Release(_entries[texture]);
            _entries.Remove(texture);
        }
        _released.Clear();

        for (int i = _keptEntries.Count - 1; i >= 0; i--)
        {
            if (_keptEntries[i].Texture.TryGetTarget(out _)) continue;
            Release(_keptEntries[i].Entry);
            _keptEntries.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Release(entry);
        _entries.Clear();
        foreach (var (_, entry) in _keptEntries) Release(entry);
        _keptEntries.Clear();
        _kept.Clear();
    }

    private GpuTexture Image(EngineTexture2D texture)
    {
        if (_kept.TryGetValue(texture, out var kept))
        {
            // Only the sampling can change without pixels.
            if (kept.Version != texture.Version) ApplyImageSampling(kept, texture);
            return kept.Gpu;
        }

        if (_entries.TryGetValue(texture, out var entry) && entry.Target is null)
        {
            entry.LastUsed = _frame;
            if (entry.Version != texture.Version) Upload(entry, texture);
        }
        else
        {
            entry = new Entry { LastUsed = _frame };
            Upload(entry, texture);
            _entries[texture] = entry;
        }

        if (!texture.IsReadable) Keep(texture, entry);
        return entry.Gpu;
    }

    private void Keep(EngineTexture2D texture, Entry entry)
    {
        _entries.Remove(texture);
        _kept.Add(texture, entry);
        _keptEntries.Add((new WeakReference<EngineTexture2D>(texture), entry));
    }

    private void Upload(Entry entry, EngineTexture2D texture)
    {
        if (entry.Borrowed) entry.Gpu = default;
        entry.Borrowed = false;
        if (!texture.IsReadable)
        {
            Log.Error($"{texture} gave its pixels up to another renderer; it is drawn white here.");
            entry.Version = texture.Version;
            entry.Gpu = White;
            entry.Borrowed = true;
            return;
        }
        bool mipmapped = IsMipmapped(texture);
        int levels = mipmapped ? MipmapChain.LevelCount(texture.Width, texture.Height) : 1;
        // The premultiplied copy lives outside the managed heap only while it is handed over: the driver keeps its
        // own, and one kept here for the next upload would hold the largest picture's megabytes for the whole run.
        int bytes = mipmapped ? MipmapChain.TotalBytes(texture.Width, texture.Height) : texture.Pixels.Length;
        var data = (byte*)NativeMemory.Alloc((nuint)bytes);
        try
        {
            var pixels = new Span<byte>(data, bytes);
            PremultipliedPixels.Write(texture.Pixels, pixels);
            if (mipmapped) MipmapChain.Fill(pixels, texture.Width, texture.Height);
            // A picture of the same size and one level is written over in place; a mipmapped one is made again with its new levels.
            if (!mipmapped && entry.Gpu.Id != 0 && entry.Gpu.Width == texture.Width && entry.Gpu.Height == texture.Height && entry.Gpu.Mipmaps == 1)
            {
                UpdateTexture(entry.Gpu, data);
            }
            else
            {
                if (entry.Gpu.Id != 0) UnloadTexture(entry.Gpu);
                var image = new Image { Data = data, Width = texture.Width, Height = texture.Height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
                entry.Gpu = LoadTextureFromImage(image);
                if (entry.Gpu.Id == 0) Log.Error($"The GPU refused {texture}; it is drawn white.");
            }
        }
        finally
        {
            NativeMemory.Free(data);
        }

        entry.Version = texture.Version;
        if (entry.Gpu.Id == 0)
        {
            entry.Gpu = White;
            entry.Borrowed = true;
            return;
        }

        ApplyImageSampling(entry, texture);
        texture.ReleasePixels();
    }

    private void ApplyImageSampling(Entry entry, EngineTexture2D texture)
    {
        entry.Version = texture.Version;
        SetTextureFilter(entry.Gpu, IsMipmapped(texture) ? _mipmappedFilter : TextureFilter.Point);
        SetTextureWrap(entry.Gpu, Wrap(texture.WrapMode));
    }

    // Filtered pictures carry mipmaps, so that they stay smooth drawn small; point-sampled ones are drawn at their pixels.
    private static bool IsMipmapped(EngineTexture2D texture) => texture.FilterMode == FilterMode.Bilinear;

    private static void ApplySampling(Entry entry, Texture texture)
    {
        entry.Version = texture.Version;
        entry.Target!.SetSampling(texture.FilterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear, Wrap(texture.WrapMode));
    }

    private static TextureWrap Wrap(TextureWrapMode mode) => mode == TextureWrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp;

    private static void Release(Entry entry)
    {
        entry.Target?.Dispose();
        if (entry.Gpu.Id != 0 && !entry.Borrowed) UnloadTexture(entry.Gpu);
        entry.Gpu = default;
    }

    private sealed class Entry
    {
        public GpuTexture Gpu;
        public RenderTarget? Target;
        public int Version = -1;
        public int LastUsed;
        public bool Borrowed;
    }
}
