namespace Longshot.Engine.Rendering;

/// <summary>
/// An image a material or UI element can show: a <see cref="Texture2D"/> held in main memory or a
/// <see cref="RenderTexture"/> a camera draws into. Changing anything bumps <see cref="Version"/>, which tells a
/// drawing backend to upload or recreate its copy.
/// </summary>
public abstract class Texture
{
    private FilterMode _filterMode = FilterMode.Bilinear;
    private TextureWrapMode _wrapMode;

    protected Texture(string name, int width, int height)
    {
        Name = name;
        Width = width;
        Height = height;
    }

    public string Name { get; set; }

    public int Width { get; protected set; }

    public int Height { get; protected set; }

    public int Version { get; private set; }

    public FilterMode FilterMode
    {
        get => _filterMode;
        set
        {
            if (_filterMode == value) return;
            _filterMode = value;
            MarkChanged();
        }
    }

    public TextureWrapMode WrapMode
    {
        get => _wrapMode;
        set
        {
            if (_wrapMode == value) return;
            _wrapMode = value;
            MarkChanged();
        }
    }

    protected void MarkChanged() => Version++;

    /// <summary>Width and height both at least 1; otherwise logs and gives 1.</summary>
    protected static int CheckedSize(int size, string what, string name)
    {
        if (size >= 1) return size;
        Diagnostics.Log.Error($"Texture '{name}' cannot be {size} pixels {what}; using 1.");
        return 1;
    }

    public override string ToString() => $"{GetType().Name} '{Name}' {Width}x{Height}";
}
