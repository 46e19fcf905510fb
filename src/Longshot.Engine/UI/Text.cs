using System.Numerics;
using Longshot.Engine.Mathematics;
using Longshot.Engine.UI.Typography;

namespace Longshot.Engine.UI;

/// <summary>
/// A text in a rectangle, with rich-text tags (size, colour, bold, italic), alignment, wrapping and best fit.
/// Parsing and layout are cached and redone only when the content, the style or the rectangle changes.
/// </summary>
public sealed class Text : Graphic
{
    private readonly List<RichTextRun> _runs = new();
    private readonly TextLayoutResult _layout = new();
    private string _content = "";
    private bool _runsDirty = true;
    private Color _parsedColor;
    private float _parsedSize;
    private TextLayoutSettings _laidOutWith;
    private bool _hasLayout;
    private ITextMeasurer? _laidOutBy;

    public string Content
    {
        get => _content;
        set
        {
            value ??= "";
            if (value == _content) return;
            _content = value;
            _runsDirty = true;
        }
    }

    public float FontSize { get; set; } = 24f;

    public bool Bold { get; set; }

    public bool RichText { get; set; } = true;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public HorizontalWrapMode HorizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    public VerticalWrapMode VerticalOverflow { get; set; } = VerticalWrapMode.Truncate;

    public float LineSpacing { get; set; } = 1f;

    public bool BestFit { get; set; }

    public int MinFontSize { get; set; } = 10;

    public int MaxFontSize { get; set; } = 40;

    /// <summary>The text laid out in its rectangle: runs placed from the rectangle's top-left, y down.</summary>
    public TextLayoutResult Layout()
    {
        var measurer = Measurer;
        var rect = RectTransform.Rect;
        var settings = Settings(rect.Width, rect.Height);
        RefreshRuns();
        if (!_hasLayout || _laidOutWith != settings || _laidOutBy != measurer || _runsDirty)
        {
            new TextLayout(measurer).Layout(_runs, settings, _layout);
            _laidOutWith = settings;
            _laidOutBy = measurer;
            _hasLayout = true;
        }
        return _layout;
    }

    public override Vector2 PreferredSize
    {
        get
        {
            RefreshRuns();
            var layout = new TextLayout(Measurer);
            var unwrapped = Settings(0f, 0f) with
            {
                HorizontalOverflow = HorizontalWrapMode.Overflow,
                VerticalOverflow = VerticalWrapMode.Overflow,
                BestFit = false,
            };
            float width = layout.Layout(_runs, unwrapped).ContentWidth;
            var rect = RectTransform.Rect;
            var wrapped = Settings(rect.Width > 0 ? rect.Width : width, 0f) with
            {
                VerticalOverflow = VerticalWrapMode.Overflow,
                BestFit = false,
            };
            float height = layout.Layout(_runs, wrapped).ContentHeight;
            return new Vector2(width, height);
        }
    }

    private ITextMeasurer Measurer => GameObject.World.GetSystem<UISystem>().TextMeasurer;

    private TextLayoutSettings Settings(float width, float height) => new()
    {
        Width = width,
        Height = height,
        FontSize = FontSize,
        Alignment = Alignment,
        HorizontalOverflow = HorizontalOverflow,
        VerticalOverflow = VerticalOverflow,
        LineSpacing = LineSpacing,
        BestFit = BestFit,
        MinSize = MinFontSize,
        MaxSize = MaxFontSize,
    };

    private void RefreshRuns()
    {
        var color = Color;
        if (!_runsDirty && color == _parsedColor && FontSize == _parsedSize) return;
        _runs.Clear();
        if (RichText) Typography.RichText.Parse(_content, FontSize, color, _runs);
        else if (_content.Length > 0) _runs.Add(new RichTextRun(_content, FontSize, color, Bold, false));
        if (Bold)
        {
            for (int i = 0; i < _runs.Count; i++) _runs[i] = _runs[i] with { Bold = true };
        }
        _parsedColor = color;
        _parsedSize = FontSize;
        _runsDirty = false;
        _hasLayout = false;
    }
}
